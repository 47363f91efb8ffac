using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// A text baked at one bucketed size. The box in local pixels is part of the key because wrapping and
/// alignment depend on it, not only on the pixel size of the bake.
/// </summary>
internal readonly record struct TextTextureKey(string Text, TextStyle Style, float BoxWidth, float BoxHeight, int Width, int Height);

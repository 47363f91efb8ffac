using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>A picture baked at one bucketed size; pictures compare by reference.</summary>
internal readonly record struct PictureTextureKey(Picture Picture, int Width, int Height);

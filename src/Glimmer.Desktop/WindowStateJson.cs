using System.Text.Json.Serialization;

namespace Glimmer.Desktop;

/// <summary>
/// The window file's reader and writer, made at compile time: the release builds are trimmed, and
/// a trimmed app has no reflection-based JSON.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowState))]
internal sealed partial class WindowStateJson : JsonSerializerContext
{
}

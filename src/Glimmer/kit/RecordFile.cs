using System.Text;
using System.Text.Json;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Reading and writing the game's own small JSON files beside the settings. A file that is missing,
/// empty, not JSON, not an object or unreadable gives the caller nothing to go on, and says so in one
/// log line; a broken one is moved aside to <c>.corrupt</c> first, so the next save (which only ever
/// follows a real change) cannot bury something newer than what the game is about to write.
/// </summary>
public static class RecordFile
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // Hand-edited files are forgiven their trailing commas and comments.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    /// <summary>The file's top-level object, or null (after one log line naming <paramref name="what"/>).</summary>
    public static JsonDocument? Load(DataFiles files, GameLog log, string name, string what)
    {
        var read = files.Read(name);
        string path = files.PathOf(name);
        switch (read.Kind)
        {
            case DataReadKind.Missing:
                log.Line(what + ": no " + path + " yet; starting afresh.");
                return null;
            case DataReadKind.Unreadable:
                log.Error(what + ": " + path + " could not be read (" + read.Problem + "); starting afresh, file " + files.SetAside(name) + ".");
                return null;
        }

        string text = read.Text ?? "";
        string? problem = null;
        JsonDocument? doc = null;
        if (text.Trim().Length == 0 || text.Trim() == "\uFEFF") problem = "is empty";
        else
        {
            try
            {
                doc = JsonDocument.Parse(text.TrimStart('\uFEFF'), ReadOptions);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    problem = "is not a JSON object";
                    doc.Dispose();
                    doc = null;
                }
            }
            catch (JsonException e)
            {
                problem = "is not valid JSON (" + e.Message + ")";
            }
        }
        if (problem is null) return doc;
        log.Error(what + ": " + path + " " + problem + "; starting afresh, file " + files.SetAside(name) + ".");
        return null;
    }

    /// <summary>Writes the object that <paramref name="write"/> fills, through a temp file and a rename.</summary>
    public static bool Save(DataFiles files, string name, Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return files.Write(name, Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>], or null for anything else.</summary>
    public static int? WholeNumber(JsonElement e, int min, int max) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) && v >= min && v <= max ? v : null;
}

namespace Glimmer.Tests.Window;

/// <summary>
/// A folder of one test's files (settings, logs, screenshots), made fresh and taken away with everything
/// in it when the test ends, so runs leave nothing behind in the temp folder.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private static readonly string Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "glimmer-window-tests");

    public TempFolder()
    {
        Path = System.IO.Path.Combine(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A path for a file of that name in a subfolder of its own, so two files of one name never meet.</summary>
    public string NewFile(string name)
    {
        var dir = System.IO.Path.Combine(Path, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return System.IO.Path.Combine(dir, name);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
            // The shared root goes too once no other test holds a folder in it.
            if (Directory.Exists(Root) && !Directory.EnumerateFileSystemEntries(Root).Any()) Directory.Delete(Root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A game that was just killed may still hold its log for a moment; the temp folder is not ours to fail on.
        }
    }
}

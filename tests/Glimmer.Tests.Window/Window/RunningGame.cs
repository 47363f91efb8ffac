using System.Diagnostics;

namespace Glimmer.Tests.Window;

/// <summary>The real game, started and left running so a test can play with its window; stopped on dispose.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();

    public RunningGame(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glimmer.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>What the game has logged so far.</summary>
    public string Output
    {
        get
        {
            lock (_lines) return string.Join('\n', _lines);
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The X window of this game (not of another one on the same display), once it has drawn its first frame.</summary>
    public string? WaitForWindow()
    {
        return Until(() =>
        {
            if (!Output.Contains("First frame after")) return null;
            var (code, found) = XDoTool.Run("search", "--onlyvisible", "--pid", _process.Id.ToString());
            var first = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return code == 0 && first != null && long.TryParse(first, out _) ? first : null;
        });
    }

    /// <summary>Polls <paramref name="check"/> until it gives a value, the game ends, or a generous wait runs out.</summary>
    public T? Until<T>(Func<T?> check) where T : class
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60) && !_process.HasExited)
        {
            var value = check();
            if (value != null) return value;
            _process.WaitForExit(100); // comes back at once if the game ends meanwhile
        }
        return check();
    }

    /// <summary>
    /// Lets the game run its loops for a while, as a child's hand would wait; false if the game ended
    /// meanwhile, so a test never goes on against a game that is gone.
    /// </summary>
    public bool KeepsRunningFor(TimeSpan span) => !_process.WaitForExit(span);

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_lines) _lines.Add(line);
    }
}

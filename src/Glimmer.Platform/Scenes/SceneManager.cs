namespace Glimmer.Platform;

/// <summary>Loads scenes by name. A load requested during a frame takes effect at the end of it.</summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly SceneCatalogue _catalogue;
    private string? _pending;

    internal SceneManager(GameHost host, SceneCatalogue catalogue)
    {
        _host = host;
        _catalogue = catalogue;
    }

    /// <summary>The loaded scene's name; empty before the first load.</summary>
    public string Current { get; private set; } = "";

    /// <summary>How many scene loads have taken effect.</summary>
    public int LoadCount { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>A load waiting for the end of the frame, or null.</summary>
    public string? Pending => _pending;

    public bool Exists(string sceneName) => _catalogue.Contains(sceneName);

    /// <summary>
    /// Asks for a scene; it replaces the current one at the end of the frame. An unknown name logs a
    /// line and keeps the current scene.
    /// </summary>
    public void Load(string sceneName)
    {
        if (!_catalogue.Contains(sceneName))
        {
            _host.Log.Error($"Scene \"{sceneName}\" is not in the scene catalogue; staying on \"{Current}\".");
            return;
        }
        _pending = sceneName;
    }

    /// <summary>Loads the current scene again at the end of the frame.</summary>
    public void Reload()
    {
        if (Current.Length > 0) _pending = Current;
    }

    /// <summary>Asks the app to quit.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Builds a scene at once; for the first scene of a run, before any frame. During a frame the objects
    /// being stepped cannot be swapped out under the loop, so there it is refused (logged) and the scene
    /// loads at the end of the frame instead, as <see cref="Load"/> does.
    /// </summary>
    public bool LoadNow(string sceneName)
    {
        if (!_catalogue.Contains(sceneName))
        {
            _host.Log.Error($"Scene \"{sceneName}\" is not in the scene catalogue; staying on \"{Current}\".");
            return false;
        }
        _pending = sceneName;
        if (_host.InFrame)
        {
            _host.Log.Line($"Scene \"{sceneName}\" was asked to load at once during a frame; it loads at the end of the frame.");
            return false;
        }
        ApplyPendingLoad();
        return true;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        Replace(name);
    }

    // Kept apart from the check above: its closure would otherwise be allocated on every frame.
    private void Replace(string name)
    {
        _host.ClearScene();
        Current = name;
        LoadCount++;
        var builder = new SceneBuilder(_host, name);
        var build = _catalogue.Builder(name)!;
        _host.Build(() =>
        {
            try
            {
                build(builder);
            }
            catch (Exception e)
            {
                _host.Log.Error($"Scene \"{name}\" failed to build: {e}");
            }
        });
        // The new scene's Start runs now, so what it hides is never drawn and takes no input.
        _host.RunStarts();
    }
}

namespace Glimmer.Platform;

/// <summary>
/// Pictures and sound clips by name. Pictures are registered as drawing functions; clips as factories
/// that are run once, on first use.
/// </summary>
public sealed class ResourceCatalogue
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip>> _clipFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a picture.</summary>
    public void Add(Picture picture) => _pictures[picture.Name] = picture;

    /// <summary>Registers a picture from its drawing function.</summary>
    public void AddPicture(string name, float width, float height, Action<SkiaSharp.SKCanvas, float, float> draw) =>
        Add(new Picture(name, width, height, draw));

    /// <summary>Registers a clip whose samples are made on first use.</summary>
    public void AddClip(string name, Func<AudioClip> make) => _clipFactories[name] = make;

    public bool HasPicture(string name) => _pictures.ContainsKey(name);

    public bool HasClip(string name) => _clipFactories.ContainsKey(name);

    /// <summary>The picture of that name, or null.</summary>
    public Picture? Picture(string name) => _pictures.TryGetValue(name, out var p) ? p : null;

    /// <summary>All picture names, in registration order.</summary>
    public IEnumerable<string> PictureNames => _pictures.Keys;

    /// <summary>All clip names, in registration order.</summary>
    public IEnumerable<string> ClipNames => _clipFactories.Keys;

    /// <summary>The sprite of that name (one shared instance per name), or null if no picture has the name.</summary>
    public Sprite? Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (!_pictures.TryGetValue(name, out var picture)) return null;
        s = new Sprite(name, picture);
        _sprites[name] = s;
        return s;
    }

    private readonly Dictionary<string, string> _clipProblems = new(StringComparer.Ordinal);

    /// <summary>
    /// The clip of that name, made on first use, or null when there is none or it could not be made
    /// (a missing or broken sound file must not stop a scene from loading).
    /// </summary>
    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        if (!_clipFactories.TryGetValue(name, out var make) || _clipProblems.ContainsKey(name)) return null;
        try
        {
            c = make();
        }
        catch (Exception e)
        {
            _clipProblems[name] = e.Message;
            return null;
        }
        _clips[name] = c;
        return c;
    }

    /// <summary>Why a registered clip could not be made, or null.</summary>
    public string? ClipProblem(string name) => _clipProblems.TryGetValue(name, out var p) ? p : null;
}

namespace Glimmer.Platform;

/// <summary>
/// Pictures and sound clips by name. Pictures are registered as drawing functions; clips as factories
/// that are run once, on first use or ahead of it on a worker thread (<see cref="PrepareClip"/>).
/// </summary>
public sealed class ResourceCatalogue
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipSlot> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a picture.</summary>
    public void Add(Picture picture) => _pictures[picture.Name] = picture;

    /// <summary>Registers a picture from its drawing function.</summary>
    public void AddPicture(string name, float width, float height, Action<SkiaSharp.SKCanvas, float, float> draw) =>
        Add(new Picture(name, width, height, draw));

    /// <summary>Registers a clip whose samples are made on first use.</summary>
    public void AddClip(string name, Func<AudioClip> make) => _clips[name] = new ClipSlot(make);

    public bool HasPicture(string name) => _pictures.ContainsKey(name);

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>The picture of that name, or null.</summary>
    public Picture? Picture(string name) => _pictures.TryGetValue(name, out var p) ? p : null;

    /// <summary>All picture names, in registration order.</summary>
    public IEnumerable<string> PictureNames => _pictures.Keys;

    /// <summary>All clip names, in registration order.</summary>
    public IEnumerable<string> ClipNames => _clips.Keys;

    /// <summary>The sprite of that name (one shared instance per name), or null if no picture has the name.</summary>
    public Sprite? Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (!_pictures.TryGetValue(name, out var picture)) return null;
        s = new Sprite(name, picture);
        _sprites[name] = s;
        return s;
    }

    /// <summary>
    /// The clip of that name, made on first use, or null when there is none or it could not be made
    /// (a missing or broken sound file must not stop a scene from loading). A clip still being made
    /// by <see cref="PrepareClip"/> is waited for.
    /// </summary>
    public AudioClip? Clip(string name) => _clips.TryGetValue(name, out var slot) ? slot.Clip : null;

    /// <summary>
    /// Starts making a clip on a worker thread, for long ones (music) that would otherwise hold up
    /// the frame that first asks for them. Unknown names and clips already made are ignored.
    /// </summary>
    public void PrepareClip(string name)
    {
        if (!_clips.TryGetValue(name, out var slot)) return;
        ThreadPool.UnsafeQueueUserWorkItem(static s => _ = s.Clip, slot, preferLocal: false);
    }

    /// <summary>Why a registered clip could not be made, or null.</summary>
    public string? ClipProblem(string name) => _clips.TryGetValue(name, out var slot) ? slot.Problem : null;
}

using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Builds a scene in code: world objects, a camera, UI layers and controls, sound sources. Positions of
/// UI controls are virtual-screen pixels relative to their parent (for a control directly on a canvas,
/// the screen point of its centre); a size of zero takes the picture's natural size.
/// <para>
/// The same builder makes the copies of a <see cref="Platform.Template"/>: then everything made without
/// a parent goes under the copy's root, and <see cref="Canvas"/> is that root.
/// </para>
/// </summary>
public sealed class SceneBuilder
{
    private SceneObject? _canvas;
    private readonly SceneObject? _root;

    internal SceneBuilder(GameHost host, string sceneName, SceneObject? root = null)
    {
        Host = host;
        SceneName = sceneName;
        _root = root;
    }

    public GameHost Host { get; }
    public string SceneName { get; }
    public ResourceCatalogue Resources => Host.Resources;

    /// <summary>The root of the template copy being built, or null when building a scene.</summary>
    public SceneObject? Root => _root;

    /// <summary>
    /// The scene's main UI layer (made on first use, sort order 0). In a template it is the copy's root,
    /// so a template meant for UI is given a canvas to live under.
    /// </summary>
    public SceneObject Canvas => _root ?? (_canvas ??= NewCanvas("Canvas", 0));

    /// <summary>Makes another UI layer; higher sort orders are drawn on top and hit first.</summary>
    public SceneObject NewCanvas(string name, int sortOrder)
    {
        var o = Host.CreateObject(name, _root);
        o.Add<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>
    /// A template whose copies are made with this builder's helpers: <paramref name="build"/> runs for
    /// every copy with a builder whose objects go under the copy's root. Give <paramref name="under"/> (a
    /// canvas or a group on one) for a template of UI; a copy goes there unless
    /// <see cref="GameHost.Instantiate"/> is given another parent.
    /// </summary>
    public Template Template(string name, Action<SceneBuilder> build, SceneObject? under = null) =>
        new(name, build, under, SceneName);

    /// <summary>Makes a world object.</summary>
    public SceneObject Object(string name, Vector3 at = default, SceneObject? parent = null)
    {
        var o = Host.CreateObject(name, parent ?? _root);
        o.LocalPosition = at;
        return o;
    }

    /// <summary>Makes the scene's camera.</summary>
    public Camera Camera(float halfHeight = 5f, Color? background = null, Vector3 at = default)
    {
        var cam = Object("Main Camera", at).Add<Camera>();
        cam.HalfHeight = halfHeight;
        if (background is { } bg) cam.Background = bg;
        return cam;
    }

    /// <summary>Makes an empty UI object (a group or panel root).</summary>
    public SceneObject Ui(string name, (float X, float Y) at, (float W, float H) size = default, SceneObject? parent = null)
    {
        var o = Host.CreateObject(name, parent ?? Canvas);
        o.LocalPosition = new Vector3(at.X, at.Y, 0);
        o.Size = new Vector2(size.W, size.H);
        return o;
    }

    /// <summary>The sprite of a picture; logs a line when the catalogue has no such picture.</summary>
    public Sprite? Sprite(string picture)
    {
        var s = Resources.Sprite(picture);
        if (s is null) Host.Log.Line($"Scene \"{SceneName}\" asks for a picture \"{picture}\" that is not in the catalogue.");
        return s;
    }

    /// <summary>A clip; logs a line when the catalogue has no such clip.</summary>
    public AudioClip? Clip(string name)
    {
        var c = Resources.Clip(name);
        if (c is not null) return c;
        Host.Log.Line(Resources.ClipProblem(name) is { } why
            ? $"Sound \"{name}\" could not be made: {why}"
            : $"Scene \"{SceneName}\" asks for a sound \"{name}\" that is not in the catalogue.");
        return null;
    }

    private (float, float) NaturalSize(string picture, (float W, float H) size)
    {
        if (size.W > 0 && size.H > 0) return size;
        var p = Resources.Picture(picture);
        if (p is null) return size;
        if (size.W > 0) return (size.W, size.W * p.Height / p.Width);
        if (size.H > 0) return (size.H * p.Width / p.Height, size.H);
        return (p.Width, p.Height);
    }

    /// <summary>A picture on the UI.</summary>
    public Image Image(string name, string picture, (float X, float Y) at, (float W, float H) size = default, SceneObject? parent = null)
    {
        var o = Ui(name, at, NaturalSize(picture, size), parent);
        var img = o.Add<Image>();
        img.Sprite = Sprite(picture);
        return img;
    }

    /// <summary>A full-screen picture on the UI that does not stop pointer hits.</summary>
    public Image Backdrop(string name, string picture, SceneObject? parent = null)
    {
        var img = Image(name, picture, (960, 540), (1920, 1080), parent);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A button showing a picture.</summary>
    public Button Button(string name, string picture, (float X, float Y) at, (float W, float H) size = default, SceneObject? parent = null)
    {
        var img = Image(name, picture, at, size, parent);
        return img.Owner.Add<Button>();
    }

    /// <summary>A text label.</summary>
    public Label Label(string name, string text, (float X, float Y) at, (float W, float H) size, float fontSize,
        Color? color = null, SceneObject? parent = null)
    {
        var o = Ui(name, at, size, parent);
        var l = o.Add<Label>();
        l.Text = text;
        l.FontSize = fontSize;
        if (color is { } c) l.Color = c;
        return l;
    }

    /// <summary>A picture in the world.</summary>
    public SpriteRenderer SpriteObject(string name, string picture, Vector3 at, Vector2 size, int sortingOrder = 0, SceneObject? parent = null)
    {
        var o = Object(name, at, parent);
        o.Size = size;
        var sr = o.Add<SpriteRenderer>();
        sr.Sprite = Sprite(picture);
        sr.SortingOrder = sortingOrder;
        return sr;
    }

    /// <summary>A sound source on an object.</summary>
    public AudioSource Audio(SceneObject on, string? clip, bool loop = false, bool playOnStart = false, float volume = 1f)
    {
        var src = on.Add<AudioSource>();
        src.Clip = clip is null ? null : Clip(clip);
        src.Loop = loop;
        src.PlayOnStart = playOnStart;
        src.Volume = volume;
        return src;
    }
}

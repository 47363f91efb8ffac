namespace Glimmer.Platform;

/// <summary>
/// One registered clip: its factory, run at most once on whichever thread asks first. A thread that
/// asks while another is still making it waits for that clip rather than making a second.
/// </summary>
internal sealed class ClipSlot
{
    private readonly Func<AudioClip> _make;
    private readonly Lazy<AudioClip?> _clip;

    public ClipSlot(Func<AudioClip> make)
    {
        _make = make;
        _clip = new Lazy<AudioClip?>(Make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip, made now if it has not been yet; null when it could not be made.</summary>
    public AudioClip? Clip => _clip.Value;

    /// <summary>Why the clip could not be made, once that is known.</summary>
    public string? Problem { get; private set; }

    private AudioClip? Make()
    {
        try
        {
            return _make();
        }
        catch (Exception e)
        {
            Problem = e.Message;
            return null;
        }
    }
}

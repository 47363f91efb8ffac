namespace Glimmer.Desktop;

/// <summary>A voice of the silent device: only how much of it is left.</summary>
internal sealed class SilentVoice
{
    public SilentVoice(bool loop, double remaining)
    {
        Loop = loop;
        Remaining = remaining;
    }

    public bool Loop { get; }

    public double Remaining { get; set; }
}

namespace Glimmer.Platform;

/// <summary>One voice as the recording device saw it.</summary>
public sealed class PlayedSound
{
    internal PlayedSound(int voice, AudioClip clip, float volume, bool loop, double startedAt)
    {
        Voice = voice;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        StartedAt = startedAt;
        Bus = clip.Bus;
    }

    public int Voice { get; }
    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public bool Loop { get; }

    /// <summary>The bus it is mixed on (its clip's, when it started); what the bus's gain was at any moment is <see cref="RecordingAudioDevice.BusGainAt"/>.</summary>
    public AudioBus Bus { get; }

    /// <summary>Real seconds since start when it began.</summary>
    public double StartedAt { get; }

    /// <summary>When it stopped or ran out; null while it plays (a loop plays until stopped).</summary>
    public double? EndedAt { get; internal set; }

    public string ClipName => Clip.Name;

    public override string ToString() => $"{Clip.Name} vol {Volume:0.##} from {StartedAt:0.###}s{(EndedAt is { } e ? $" to {e:0.###}s" : "")}";
}

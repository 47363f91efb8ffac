namespace Glimmer.Platform;

/// <summary>A sound as mono PCM samples from -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The rate every synthesized clip uses.</summary>
    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>The bus its voices are mixed on; a voice takes it when it starts.</summary>
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>A spoken word or letter name: while one sounds, cheers wait (<see cref="AudioSystem.IsSpeaking"/>).</summary>
    public bool IsSpeech { get; set; }

    /// <summary>Length in seconds of real time.</summary>
    public float LengthSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

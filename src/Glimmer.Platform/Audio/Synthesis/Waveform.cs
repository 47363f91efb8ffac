namespace Glimmer.Platform.Synthesis;

/// <summary>The basic oscillator shapes.</summary>
public enum Waveform
{
    /// <summary>Pure tone: flutes, bells, bubbles.</summary>
    Sine,

    /// <summary>Soft and hollow, a little brighter than a sine.</summary>
    Triangle,

    /// <summary>Square with rounded edges: the cheerful "chip" sound without the harsh buzz.</summary>
    Square,

    /// <summary>Bright and buzzy; band-limited so high notes do not alias.</summary>
    Saw,
}

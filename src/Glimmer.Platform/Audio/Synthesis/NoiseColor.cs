namespace Glimmer.Platform.Synthesis;

/// <summary>Which noise a burst is made of.</summary>
public enum NoiseColor
{
    /// <summary>Flat hiss: hats, shakers, sprays.</summary>
    White,

    /// <summary>Softer, like rain or wind.</summary>
    Pink,

    /// <summary>Deep, like distant surf or rumble.</summary>
    Brown,
}

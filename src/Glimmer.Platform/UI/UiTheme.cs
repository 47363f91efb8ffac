namespace Glimmer.Platform;

/// <summary>The look and sound shared by UI controls.</summary>
public sealed class UiTheme
{
    /// <summary>Played when any button is pressed.</summary>
    public AudioClip? ClickSound { get; set; }

    public float ClickVolume { get; set; } = 0.8f;

    /// <summary>How far a pressed button shrinks.</summary>
    public float PressedScale { get; set; } = 0.9f;
}

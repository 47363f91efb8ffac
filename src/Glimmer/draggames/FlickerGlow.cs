using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// The coloured glow round the congratulation pop-up: each of the seven colour triggers tints its
/// rays and rings, which then breathe between soft and bright once a second and turn slowly. Gentle
/// on purpose: one slow swell a second, never a hard flash.
/// </summary>
public sealed class FlickerGlow : Behaviour
{
    public const float PeriodSeconds = 1f;
    public const float TurnDegreesPerSecond = 6f;

    /// <summary>The seven colours, red to violet, in the order of the triggers; the red is a soft coral.</summary>
    public static readonly ImmutableArray<Color> Colours =
    [
        Color.Hex(0xFF7A7A), Color.Hex(0xFFA24C), Color.Hex(0xFFD84A), Color.Hex(0x7ED957),
        Color.Hex(0x6FD3FF), Color.Hex(0x5B8CFF), Color.Hex(0xB07CFF),
    ];

    public Image? Rays;
    public Image? Rings;

    /// <summary>The colour on show, 0 = red … 6 = violet.</summary>
    public int Colour { get; private set; }

    private float _t;

    public void ShowRed() => Show(0);
    public void ShowOrange() => Show(1);
    public void ShowYellow() => Show(2);
    public void ShowGreen() => Show(3);
    public void ShowSkyBlue() => Show(4);
    public void ShowBlue() => Show(5);
    public void ShowViolet() => Show(6);

    private void Show(int colour)
    {
        Colour = colour;
        _t = 0f;
        Apply();
    }

    protected override void Update()
    {
        _t += Game.Time.UnscaledDelta;
        Apply();
    }

    private void Apply()
    {
        float wave = 0.5f - 0.5f * MathF.Cos(_t * MathF.Tau / PeriodSeconds);
        var c = Colours[Colour];
        if (Rays is not null)
        {
            Rays.Color = c.WithAlpha(0.45f + 0.35f * wave);
            Rays.Owner.LocalRotation = _t * TurnDegreesPerSecond;
        }
        if (Rings is not null) Rings.Color = c.WithAlpha(0.85f - 0.3f * wave);
    }
}

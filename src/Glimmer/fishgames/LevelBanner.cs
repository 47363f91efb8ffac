using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// "Level N!" over the water for a moment after a level step: it pops in, rests, and fades away, on
/// real time, while the fish go on swimming. Taps pass through it.
/// </summary>
public sealed class LevelBanner : RealTimeShow
{
    public const float PopSeconds = 0.35f;
    public const float ShowSeconds = 1.6f;
    public const float FadeSeconds = 0.5f;

    public Label? Text;
    public Color TextColour = Color.White;
    public Color OutlineColour = Color.Black;

    protected override float LengthSeconds => ShowSeconds;

    public void Show(int level)
    {
        Text!.Text = "Level " + level + "!";
        Begin();
    }

    protected override void Apply(float t)
    {
        float s = t < PopSeconds ? Easing.Apply(Ease.OutBack, t / PopSeconds) : 1f;
        Owner.LocalScale = new Vector3(s, s, 1f);
        float fadeFrom = ShowSeconds - FadeSeconds;
        float a = t < fadeFrom ? 1f : 1f - (t - fadeFrom) / FadeSeconds;
        Text!.Color = TextColour.WithAlpha(a);
        Text.Outline = OutlineColour.WithAlpha(a);
    }
}

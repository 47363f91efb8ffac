using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// "Level N!" over the water for a moment after a level step: it pops in, rests, and fades away, on
/// real time, while the fish go on swimming. Taps pass through it.
/// </summary>
public sealed class LevelBanner : Behaviour
{
    public const float PopSeconds = 0.35f;
    public const float ShowSeconds = 1.6f;
    public const float FadeSeconds = 0.5f;

    public Label? Text;
    public Color TextColour = Color.White;
    public Color OutlineColour = Color.Black;

    private float _t = -1f;

    public void Show(int level)
    {
        Text!.Text = "Level " + level + "!";
        _t = 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= ShowSeconds)
        {
            _t = -1f;
            Owner.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float s = _t < PopSeconds ? Easing.Apply(Ease.OutBack, _t / PopSeconds) : 1f;
        Owner.LocalScale = new Vector3(s, s, 1f);
        float fadeFrom = ShowSeconds - FadeSeconds;
        float a = _t < fadeFrom ? 1f : 1f - (_t - fadeFrom) / FadeSeconds;
        Text!.Color = TextColour.WithAlpha(a);
        Text.Outline = OutlineColour.WithAlpha(a);
    }
}

using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Cheers when its congratulation panel comes up: the fanfare and a word of praise at once, then a
/// chime as each shown star lands. It keeps real time, like the stars' own pop.
/// </summary>
public sealed class FindCheer : Behaviour
{
    public const float FirstStarSeconds = 0.55f;
    public const float StarGapSeconds = 0.3f;

    public AudioClip? Fanfare;
    public float FanfareVolume = FindGameScene.FanfareVolume;
    public AudioClip? StarSound;
    public Praise? Praise;
    public SceneObject?[] Stars = new SceneObject?[3];

    private float _t = -1f;
    private int _rung;

    /// <summary>When star <paramref name="i"/> lands after the panel shows.</summary>
    public static float StarSeconds(int i) => FirstStarSeconds + i * StarGapSeconds;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        _rung = 0;
        if (Fanfare is not null) Game.Audio.PlayOneShot(Fanfare, FanfareVolume);
        Praise?.Cheer();
    }

    protected override void Update()
    {
        if (_t < 0f || _rung >= Stars.Length) return;
        _t += Game.Time.UnscaledDelta;
        while (_rung < Stars.Length && _t >= StarSeconds(_rung))
        {
            if (Stars[_rung] is { ActiveSelf: true } && StarSound is not null) Game.Audio.PlayOneShot(StarSound, 0.6f);
            _rung++;
        }
    }
}

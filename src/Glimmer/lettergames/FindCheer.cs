using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Cheers when its congratulation panel comes up: the fanfare and a word of praise once the last
/// find's coin has rung out, then a chime as each shown star lands. It keeps real time, like the
/// stars' own pop. Spacing the sounds keeps them, over the music, under full scale together.
/// </summary>
public sealed class FindCheer : Behaviour
{
    public const float CheerDelaySeconds = 0.55f;
    public const float FirstStarSeconds = 1.5f;
    public const float StarGapSeconds = 0.3f;

    public AudioClip? Fanfare;
    public float FanfareVolume = FindGameScene.FanfareVolume;
    public AudioClip? StarSound;
    public Praise? Praise;
    public SceneObject?[] Stars = new SceneObject?[3];

    private float _t = -1f;
    private int _rung;
    private bool _cheered;

    /// <summary>When star <paramref name="i"/> lands after the panel shows.</summary>
    public static float StarSeconds(int i) => FirstStarSeconds + i * StarGapSeconds;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        _rung = 0;
        _cheered = false;
    }

    protected override void Update()
    {
        if (_t < 0f || _cheered && _rung >= Stars.Length) return;
        _t += Game.Time.UnscaledDelta;
        if (!_cheered && _t >= CheerDelaySeconds && !Game.Audio.IsSpeaking)
        {
            _cheered = true;
            if (Fanfare is not null) Game.Audio.PlayOneShot(Fanfare, FanfareVolume);
            Praise?.Cheer();
        }
        while (_rung < Stars.Length && _t >= StarSeconds(_rung))
        {
            if (Stars[_rung] is { ActiveSelf: true } && StarSound is not null) Game.Audio.PlayOneShot(StarSound, 0.5f);
            _rung++;
        }
    }
}

using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// A gentle warning before the rest: for the last minute of play a small clock comes out in a corner,
/// with a soft chime, and its rim of beads goes out one by one as the seconds run down, so the rest
/// window does not fall on the child out of nowhere. It only watches the limiter's count; when and how
/// the rest starts is the limiter's alone. Taps pass through it.
/// </summary>
public sealed class RestNotice : Behaviour
{
    public const int NoticeSeconds = 60;

    public TimerHandler? Timer;

    /// <summary>The clock and everything on it.</summary>
    public SceneObject? Clock;

    /// <summary>The rim's beads, clockwise from the top; each stands for an equal share of the minute.</summary>
    public SceneObject?[] Beads = [];

    /// <summary>The seconds left, for the grown-ups ("0:42").</summary>
    public Label? Seconds;

    public AudioClip? Chime;

    private readonly string[] _texts = new string[NoticeSeconds + 1];
    private int _shownCount = -1;
    private float _age;
    private bool _chimeDue;

    /// <summary>Whether the clock is out.</summary>
    public bool IsShowing => Clock?.ActiveSelf == true;

    /// <summary>How many of the rim's beads are still lit.</summary>
    public int BeadsLit { get; private set; }

    protected override void Awake()
    {
        for (int i = 0; i <= NoticeSeconds; i++) _texts[i] = i / 60 + ":" + (i % 60).ToString("00");
        Clock?.SetActive(false);
    }

    protected override void Update()
    {
        if (Timer is null || Clock is null) return;
        int left = Timer.CurrentCount;
        bool resting = Timer.timerWindow_exitgame?.ActiveSelf == true;
        bool show = !resting && left >= 1 && left <= NoticeSeconds;
        if (show != Clock.ActiveSelf)
        {
            Clock.SetActive(show);
            _shownCount = -1;
            _age = 0f;
            _chimeDue = show;
        }
        if (!show) return;

        // The chime rings on the clock's second frame, once its first has been drawn: a start in the
        // last minute shows the clock in the step that runs before the window is even open, and a
        // chime played there rings out unseen (and, with the sound card just opening, often unheard).
        if (_chimeDue && _age > 0f)
        {
            _chimeDue = false;
            if (Chime is not null) Game.Audio.PlayOneShot(Chime, ChimeVolume);
        }

        if (left != _shownCount)
        {
            _shownCount = left;
            if (Seconds is not null) Seconds.Text = _texts[left];
            int lit = (int)MathF.Ceiling(left * Beads.Length / (float)NoticeSeconds);
            BeadsLit = lit;
            for (int i = 0; i < Beads.Length; i++) Beads[i]?.SetActive(i < lit);
        }

        // Out with a little swell over half a second, then a slow sway, on real time.
        _age += Game.Time.UnscaledDelta;
        float grow = Math.Min(_age / 0.5f, 1f);
        float s = (1f - MathF.Pow(1f - grow, 3f)) * (1f + 0.03f * MathF.Sin(_age * MathF.Tau / 3f));
        Clock.LocalScale = new Vector3(s, s, 1f);
        Clock.LocalRotation = 4f * MathF.Sin(_age * MathF.Tau / 4f);
    }

    /// <summary>The chime is soft: a reminder, not an alarm.</summary>
    public const float ChimeVolume = 0.45f;
}

namespace Glimmer.Platform;

/// <summary>
/// The clocks of one host: game time follows <see cref="Scale"/>; unscaled time is real time.
/// A frame's real delta is capped at <see cref="MaxDeltaSeconds"/> so a stall never jumps the game.
/// </summary>
public sealed class GameTime
{
    public const float MaxDeltaSeconds = 0.1f;
    public const float FixedStepSeconds = 0.02f;

    /// <summary>
    /// Waits and calls fall due this close before their time: frame deltas add up with rounding, and a
    /// one-second wait must end on the sixtieth frame at 60 fps, not the sixty-first.
    /// </summary>
    internal const double DueSlack = 1e-5;

    private float _scale = 1f;

    /// <summary>Global time scale: 0 pauses every wait, call, routine, tween and motion.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds of this frame (real delta, capped, times the scale).</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds of this frame, capped.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the host started (uncapped).</summary>
    public double UnscaledNow { get; private set; }

    /// <summary>Game time in whole fixed steps of 0.02 s.</summary>
    public double FixedNow => Math.Floor(Now / FixedStepSeconds + 1e-9) * FixedStepSeconds;

    /// <summary>The day a host starts on when nobody tells it the date.</summary>
    public static readonly DateOnly FirstDay = new(2026, 1, 1);

    /// <summary>
    /// Today's calendar date, read from the host's calendar at the start of each frame. It only names
    /// the day; durations are always measured on the clocks above, never on the calendar.
    /// </summary>
    public DateOnly Today { get; internal set; } = FirstDay;

    /// <summary>Frames run so far.</summary>
    public long Frame { get; private set; }

    internal void Advance(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0f;
        UnscaledNow += realDeltaSeconds;
        UnscaledDelta = Math.Min(realDeltaSeconds, MaxDeltaSeconds);
        Delta = UnscaledDelta * _scale;
        Now += Delta;
        Frame++;
    }
}

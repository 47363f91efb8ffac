namespace Glimmer.Desktop;

/// <summary>
/// Paces the game at a fixed 60 steps a second whatever the display's refresh rate: real time is fed
/// in once per loop and comes out as a whole number of steps, the rest carried to the next loop. After
/// a stall only a few catch-up steps run and the rest of the lost time is dropped, so the game slows
/// down for a moment instead of racing through seconds of play in one go.
/// </summary>
internal sealed class FixedStepClock
{
    /// <summary>Game time per step: the game's motions are tuned per 1/60 s frame.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Most steps one loop may run.</summary>
    public const int MaxStepsPerLoop = 4;

    private const double Step = 1.0 / 60.0;

    // A 60 Hz display's deltas wobble around 1/60 s; taken as measured they would now and then add up
    // to two steps in one loop and none in the next, a visible stutter.
    private const double SnapSeconds = 0.0005;

    // Keeps a sum of deltas that is a whole number of steps from landing a hair below it.
    private const double Epsilon = 1e-9;

    private double _owed;

    /// <summary>Real time carried over to the next loop, in seconds (always less than a step).</summary>
    public double OwedSeconds => _owed;

    /// <summary>Adds a loop's real time and returns how many steps to run now (0 to <see cref="MaxStepsPerLoop"/>).</summary>
    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0.0)) return 0; // a clock that stood still, ran back or is not a number
        // Anything past a second is a stall however long it was (and keeps the sum finite).
        _owed += Snap(Math.Min(realSeconds, 1.0));
        int steps = (int)((_owed + Epsilon) / Step);
        if (steps > MaxStepsPerLoop)
        {
            _owed = 0.0;
            return MaxStepsPerLoop;
        }
        _owed = Math.Max(0.0, _owed - steps * Step);
        return steps;
    }

    private static double Snap(double seconds)
    {
        for (int k = 1; k <= MaxStepsPerLoop; k++)
        {
            if (Math.Abs(seconds - k * Step) < SnapSeconds) return k * Step;
        }
        return seconds;
    }
}

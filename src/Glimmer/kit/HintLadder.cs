using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Hints that grow a little at a time: each step runs once when the child has gone that many seconds
/// without a right move (counted from the scene's start or the last <see cref="RightMove"/>). The game
/// adds the steps in its scene builder (<see cref="Step"/>, bound to named methods) and calls
/// <see cref="RightMove"/> when the child gets one right; that calls <see cref="Cleared"/> (where the game
/// stops its hint effects) and starts the ladder again. The clock stands still while the game is paused,
/// during the rest window, over a congratulation and while <see cref="Hold"/> is set.
/// </summary>
public sealed class HintLadder : Behaviour
{
    private readonly List<(float Seconds, Action Run)> _steps = new();
    private double _elapsed;
    private int _next;
    private PlayGate? _gate;

    /// <summary>While set, the ladder's clock stands still.</summary>
    public bool Hold;

    /// <summary>Called by <see cref="RightMove"/> before the ladder starts again: undo the hints shown.</summary>
    public Action? Cleared;

    /// <summary>Seconds since the last right move, as the ladder counts them.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>How many steps have run since the last right move.</summary>
    public int StepsRun => _next;

    /// <summary>Adds a step: <paramref name="run"/> runs after <paramref name="seconds"/> without a right move. Add them in order.</summary>
    public HintLadder Step(float seconds, Action run)
    {
        _steps.Add((seconds, run));
        return this;
    }

    /// <summary>The child made a right move: the hints shown go and the ladder starts again.</summary>
    public void RightMove()
    {
        _elapsed = 0;
        _next = 0;
        Cleared?.Invoke();
    }

    protected override void Start() => _gate = new PlayGate(Game);

    protected override void Update()
    {
        if (Hold || _gate!.Stopped) return;
        _elapsed += Game.Time.Delta;
        // A hair of slack, so whole frames that add up to a step's time run it on its last frame.
        while (_next < _steps.Count && _elapsed >= _steps[_next].Seconds - 1e-6)
        {
            var run = _steps[_next].Run;
            _next++;
            run();
        }
    }
}

namespace Glimmer.Desktop;

/// <summary>
/// Joins two views of the pointer: the level raylib samples once a loop, and the presses and releases
/// the system reported one by one. A tap quicker than a loop shows only in the second; a slow press
/// shows in both and must be counted once. The events may also run up to a loop ahead of the level
/// (they are read a moment after raylib polled), so the last one can wait a loop for the level to
/// catch up before it is judged.
/// </summary>
internal sealed class TapReconciler
{
    /// <summary>More unseen taps than this in one loop are not a child's; the rest are dropped.</summary>
    public const int MaxPairsPerLoop = 2;

    private bool _level;
    private bool _eventsDown;
    private int _unmatched; // transitions in the events that the level has not shown yet
    private int _fresh;     // transitions in the events since the last Reconcile

    /// <summary>The system reported the pointer going down. A press while already down is ignored.</summary>
    public void Pressed()
    {
        if (_eventsDown) return;
        _eventsDown = true;
        _unmatched++;
        _fresh++;
    }

    /// <summary>The system reported the pointer going up. A release while already up is ignored.</summary>
    public void Released()
    {
        if (!_eventsDown) return;
        _eventsDown = false;
        _unmatched++;
        _fresh++;
    }

    /// <summary>
    /// The presses and releases to report for this loop, given the level raylib reads now: the level's
    /// own change, if any, plus every down-and-up pair the level slept through.
    /// </summary>
    public (int Presses, int Releases) Reconcile(bool level)
    {
        int change = level != _level ? 1 : 0;
        int pairs;
        if (_eventsDown == level)
        {
            pairs = Math.Max(0, _unmatched - change) / 2;
            _unmatched = 0;
        }
        else if (_fresh > 0)
        {
            // The latest event is not in the level yet; it is judged next loop.
            pairs = Math.Max(0, _unmatched - change - 1) / 2;
            _unmatched = 1;
        }
        else
        {
            // Nothing new and still apart: an event was missed (a release outside the window, say).
            // The level is the truth.
            pairs = 0;
            _eventsDown = level;
            _unmatched = 0;
        }
        pairs = Math.Min(pairs, MaxPairsPerLoop);
        _level = level;
        _fresh = 0;
        return (pairs + (change == 1 && level ? 1 : 0), pairs + (change == 1 && !level ? 1 : 0));
    }
}

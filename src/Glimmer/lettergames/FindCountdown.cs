using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Counts the finding game's seconds down while its <see cref="Timer"/> is switched on: one second of
/// game time takes one from <see cref="Timer.timeleft"/> and asks the timer to show it. Pausing stops
/// it with the rest of game time. It stops by itself when the time is up.
/// </summary>
public sealed class FindCountdown : Behaviour
{
    public Timer? Clock;
    private float _carried;

    protected override void Update()
    {
        if (Clock is null || !Clock.Enabled || Clock.timeleft <= 0) return;
        _carried += Game.Time.Delta;
        while (_carried >= 1f && Clock.timeleft > 0)
        {
            _carried -= 1f;
            Clock.timeleft--;
            Clock.CheckTime();
        }
    }
}

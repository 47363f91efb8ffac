using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>Stores a new count every frame, as the limiter does once a second, so every frame flushes.</summary>
public sealed class SettingsTicker : Behaviour
{
    private int _count;

    protected override void Update() => Game.Settings.SetInt("timervalue", ++_count);
}

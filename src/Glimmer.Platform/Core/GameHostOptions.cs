namespace Glimmer.Platform;

/// <summary>What a host is made with.</summary>
public sealed class GameHostOptions
{
    public int? Seed { get; init; }
    public SettingsStore? Settings { get; init; }
    public IAudioDevice? AudioDevice { get; init; }
    public GameLog? Log { get; init; }
}

namespace Glimmer.Platform;

/// <summary>What a host is made with.</summary>
public sealed class GameHostOptions
{
    public int? Seed { get; init; }
    public SettingsStore? Settings { get; init; }
    public IAudioDevice? AudioDevice { get; init; }
    public GameLog? Log { get; init; }

    /// <summary>
    /// Today's date, asked once a frame (the desktop gives the local calendar day). Without one the
    /// host stays on <see cref="GameTime.FirstDay"/>, so a test knows the day it plays on.
    /// </summary>
    public Func<DateOnly>? Calendar { get; init; }

    /// <summary>
    /// The folder for the game's own files (<see cref="DataFiles"/>); without one they sit beside the
    /// settings file, or in memory when the settings have no file.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's own files are saved on a writer thread, so a frame never waits for the disk (the desktop's choice).</summary>
    public bool WriteFilesInBackground { get; init; }
}

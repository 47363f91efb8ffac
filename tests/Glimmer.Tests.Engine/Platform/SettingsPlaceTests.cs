using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>Where each system keeps the player's settings when no --settings is given.</summary>
public sealed class SettingsPlaceTests
{
    // Each system's own place for an app's files; Linux's must stay where it always was, or stored
    // settings (the play-time count, the agreement) would be lost on an update.
    [Theory]
    [InlineData(false, "/home/ann/.config", "/home/ann", "/home/ann/.config/glimmer/settings.json")]
    [InlineData(false, "", "/home/ann", "/home/ann/.config/glimmer/settings.json")]
    [InlineData(false, null, "/home/ann", "/home/ann/.config/glimmer/settings.json")]
    [InlineData(true, "/Users/ann/.config", "/Users/ann", "/Users/ann/Library/Application Support/Glimmer/settings.json")]
    [InlineData(true, "", "/Users/ann", "/Users/ann/Library/Application Support/Glimmer/settings.json")]
    [InlineData(false, "", "", null)]
    [InlineData(true, "/Users/ann/.config", "", null)]
    public void EachSystemKeepsTheSettingsInItsOwnPlace(bool macOS, string? appData, string? home, string? expected)
    {
        Assert.Equal(expected, SettingsStore.DefaultPathFor(macOS, appData, home));
    }

    [Fact]
    public void OnWindowsTheSettingsGoInTheRoamingAppData()
    {
        string appData = Path.Combine("C:", "Users", "ann", "AppData", "Roaming");
        Assert.Equal(Path.Combine(appData, "glimmer", "settings.json"), SettingsStore.DefaultPathFor(false, appData, Path.Combine("C:", "Users", "ann")));
    }

    [SkippableFact]
    public void OnLinuxTheDefaultIsTheConfigFolderAsBefore()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux place is checked on Linux");
        string config = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(Path.Combine(config, "glimmer", "settings.json"), SettingsStore.DefaultPath());
    }
}

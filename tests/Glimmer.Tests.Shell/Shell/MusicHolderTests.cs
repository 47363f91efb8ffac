/*
 * Drives the RainbowMenu, Splashscene, mainmenu and DragABCDMenu scenes headlessly and checks
 * their glow, mute buttons, click sounds and background loops. The RainbowMenu tests start from a
 * fresh in-memory store, so the "forMusic" value a case passes in, or its absence, decides what
 * the menu does. Simulated time moves only when a test runs the driver, so checks made straight
 * after a tap see the state before any fade has progressed.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

public class MusicHolderTests
{
    /// <summary>
    /// A null forMusic leaves the key out of the store altogether, which is a different case from a
    /// stored 0.
    /// </summary>
    private static GameDriver Rainbow(int? forMusic = null)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        if (forMusic is int v) store.SetInt("forMusic", v);
        var d = ShellFixture.Driver(store);
        d.Load("RainbowMenu");
        return d;
    }

    /// <summary>
    /// Gives the index of the lit band, and fails if no band or more than one is lit.
    /// </summary>
    private static int Lit(GameDriver d)
    {
        var menu = d.Find<MainMenu>()!;
        var lit = menu.RainbowGlow.Select((g, i) => (g, i)).Where(x => x.g!.ActiveSelf).Select(x => x.i).ToList();
        return Assert.Single(lit);
    }

    [Fact]
    public void TheGlowRunsAcrossSixBandsAndHoldsWhileTimeStands()
    {
        var d = Rainbow();
        var seen = new List<int> { Lit(d) };
        // Six steps of 0.2 s go through bands 1 to 5 and wrap to 0, one band a step.
        for (int i = 0; i < 6; i++)
        {
            d.Run(0.2f);
            seen.Add(Lit(d));
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 0 }, seen);
        Assert.True(d.LogLines.Count(l => l == "abc12") >= 7);

        // The glow follows scaled time: a whole second at scale 0 moves nothing and is not caught
        // up afterwards, so the next 0.2 s leads only to band 1.
        d.TimeScale = 0f;
        d.Run(1f);
        Assert.Equal(0, Lit(d));
        d.TimeScale = 1f;
        d.Run(0.2f);
        Assert.Equal(1, Lit(d));
    }

    [Fact]
    public void MuteAndUnmuteSwapTheButtonsSilenceTheMusicAndWriteThePreference()
    {
        var d = Rainbow();
        d.Run(0.5f);
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        d.TapButton("Mute");
        Assert.Equal(1, d.Settings.GetInt("forMusic"));
        // No frames are run after the press, so this silence cannot wait for the gradual fade of
        // the music bus.
        Assert.False(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.False(d.Object("Mute").ActiveSelf);
        Assert.True(d.Object("Unmute").ActiveSelf);
        // Counted after the mute press, so that the difference below belongs to the unmute press
        // alone.
        int pops = d.Audio.TimesPlayed("Sfx/Pop");

        d.TapButton("Volume");
        Assert.Equal(0, d.Settings.GetInt("forMusic"));
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.True(d.Object("Mute").ActiveSelf);
        Assert.False(d.Object("Unmute").ActiveSelf);
        Assert.Equal(pops + 1, d.Audio.TimesPlayed("Sfx/Pop"));
    }

    // The play button's click sounds only while the stored preference is 0 (or absent).
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void PlayClicksOnlyWhenMusicIsOn(int? forMusic, int pops)
    {
        var d = Rainbow(forMusic);
        d.TapButton("Play_Button");
        Assert.Equal(pops, d.Audio.TimesPlayed("Sfx/Pop"));
        // Passes either when the log names Apple in a scene message or when Apple is the scene now
        // loaded.
        Assert.Contains(d.LogLines, l => l.StartsWith("Scene \"Apple\"") || d.SceneName == "Apple");
    }

    [Fact]
    public void TheSharedInstanceFindsTheTitleMenuAndCanBeReplaced()
    {
        var d = Rainbow();
        Assert.Same(d.Find<MainMenu>(), MainMenu.SharedInstance);
        // Clearing the shared instance makes the next read find the loaded scene's menu again.
        MainMenu.SharedInstance = null;
        Assert.Same(d.Find<MainMenu>(), MainMenu.SharedInstance);
    }

    [Fact]
    public void TheSoundManagerPlaysItsBackgroundWhenTheSceneStarts()
    {
        var d = ShellFixture.Agreed("Splashscene");
        Assert.NotNull(SoundManager.ShareInstance);
        Assert.True(SoundManager.ShareInstance!.BGsound!.IsPlaying);
        Assert.True(d.Audio.IsAudible("Ambient/Birdsong"));
        d.Load("mainmenu");
        // Leaving the scene must clear the shared manager, or later code would reach one whose
        // scene is gone.
        Assert.Null(SoundManager.ShareInstance);
        Assert.False(d.Audio.IsAudible("Ambient/Birdsong"));
    }

    [Fact]
    public void TheAlphabetMenuPlaysItsLoopFromTheStart()
    {
        var d = ShellFixture.Agreed("DragABCDMenu");
        // Its own soft chimes: at full volume they must sit under the menu music, not ring over it.
        var played = d.Audio.Playing().Single(p => p.ClipName == "Ambient/SoftChimes");
        Assert.True(played.Loop);
        Assert.Equal(1f, played.Volume);
    }
}

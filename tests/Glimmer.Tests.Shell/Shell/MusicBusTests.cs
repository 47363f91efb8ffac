using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The shared music preference as a listener hears it: while "forMusic" is 1 the menu music that plays in
/// every scene and every scene's ambience are silent, whatever screen muted them; taps and voices are not.
/// </summary>
public class MusicBusTests
{
    private const int FadeFrames = 12; // a fifth of a second at 60 frames a second

    /// <summary>The three screens with mute buttons: the scene, the button shown while music plays, the one shown while muted.</summary>
    public static TheoryData<string, string, string> Screens => new()
    {
        { SceneNames.RainbowMenu, "Mute", "Unmute" },
        { SceneNames.NameGame, "SoundOff", "SoundON" },
        { SceneNames.Qorobjects, "SoundON", "MuteOn" },
    };

    private static GameDriver Open(string scene, int? forMusic = null, SettingsStore? store = null)
    {
        store ??= SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        if (forMusic is int v) store.SetInt("forMusic", v);
        var d = ShellFixture.Driver(store);
        d.Load(scene);
        return d;
    }

    private static bool IsSong(string clip) => clip.StartsWith("Music/") || clip.StartsWith("Ambient/");

    /// <summary>The songs and ambient loops a listener hears now.</summary>
    private static List<string> HeardMusic(GameDriver d)
    {
        var heard = new List<string>();
        foreach (var p in d.Audio.Playing())
            if (IsSong(p.ClipName) && d.Audio.IsAudible(p.ClipName)) heard.Add(p.ClipName);
        return heard;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void MuteSilencesTheMenuMusicAndEveryAmbienceWhileTapsStillSound(string scene, string onButton, string mutedButton)
    {
        var d = Open(scene);
        d.Run(0.5f);
        Assert.True(d.Audio.IsAudible("Music/Play"));

        d.TapButton("Mute");
        Assert.True(d.Object(mutedButton).ActiveSelf);
        Assert.Equal(1, d.Settings.GetInt("forMusic"));
        d.RunFrames(FadeFrames);
        Assert.Empty(HeardMusic(d));
        // The limiter's music goes on underneath, switched once a second as ever; it is only not heard.
        Assert.Contains(d.Audio.Playing(), p => p.ClipName == "Music/Play");
        d.Run(2f);
        Assert.Contains("Countdown forward : 1798", d.LogLines);
        Assert.Empty(HeardMusic(d));

        // The unmute press is answered by its click at once, while the music is still silent.
        d.TapButton("Volume");
        Assert.True(d.Audio.IsAudible("Sfx/Click"));
        Assert.False(d.Audio.IsAudible("Music/Play"));
        Assert.True(d.Object(onButton).ActiveSelf);
        d.RunFrames(FadeFrames);
        Assert.True(d.Audio.IsAudible("Music/Play"));
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Music));
    }

    [Fact]
    public void TheMusicFadesOutOverAFifthOfASecondAndBackIn()
    {
        var d = Open(SceneNames.RainbowMenu);
        d.Run(0.5f);
        d.TapButton("Mute");
        double pressedAt = d.Host.Time.UnscaledNow;
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Music));
        for (int k = 1; k <= FadeFrames; k++)
        {
            d.Frame();
            Assert.Equal(MathF.Cos(k / (float)FadeFrames * MathF.PI / 2f), d.Audio.GetBusGain(AudioBus.Music), 4);
            Assert.Equal(k < FadeFrames, d.Audio.IsAudible("Music/Play"));
        }
        Assert.Equal(0f, d.Audio.GetBusGain(AudioBus.Music));
        // Taps stay on their own bus, at full gain.
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Effects));

        // What the device saw is kept, so a mix of its history knows the bus's gain at any moment.
        Assert.Equal(1f, d.Audio.BusGainAt(AudioBus.Music, pressedAt));
        Assert.Equal(MathF.Cos(MathF.PI / 4f), d.Audio.BusGainAt(AudioBus.Music, pressedAt + 6 * GameDriver.FrameSeconds + 1e-6), 4);
        Assert.Equal(0f, d.Audio.BusGainAt(AudioBus.Music, pressedAt + 0.5));
        Assert.Equal(AudioBus.Music, d.Audio.History.Last(p => p.ClipName == "Music/Play").Bus);
        Assert.Equal(AudioBus.Effects, d.Audio.History.Last(p => p.ClipName == "Sfx/Click").Bus);

        d.Run(0.5f);
        d.TapButton("Volume");
        for (int k = 1; k <= FadeFrames; k++)
        {
            d.Frame();
            Assert.Equal(MathF.Sin(k / (float)FadeFrames * MathF.PI / 2f), d.Audio.GetBusGain(AudioBus.Music), 4);
        }
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Music));
    }

    [Fact]
    public void AMutedPreferenceHoldsInEverySceneAndInANewStart()
    {
        var d = Open(SceneNames.Qorobjects);
        d.TapButton("Mute");
        d.RunFrames(FadeFrames);
        foreach (var scene in ShellFixture.Catalogue.Names)
        {
            if (!ShellFixture.Catalogue.IsLayered(scene)) continue;
            d.Load(scene);
            d.Run(0.5f);
            Assert.True(HeardMusic(d).Count == 0, $"{scene}: {string.Join(", ", HeardMusic(d))} heard while muted");
            Assert.Contains(d.Audio.Playing(), p => p.ClipName == "Music/Play");
        }

        // A new start on the stored preference is silent from its very first frame.
        var again = ShellFixture.Driver(d.Settings);
        Assert.Equal(0f, again.Audio.GetBusGain(AudioBus.Music));
        again.Load(SceneNames.MainMenu);
        for (int i = 0; i < 30; i++)
        {
            Assert.Empty(HeardMusic(again));
            again.Frame();
        }
        Assert.Contains(again.Audio.Playing(), p => p.ClipName == "Music/Play");

        // Its unmute brings the music back there, and only there.
        again.Load(SceneNames.RainbowMenu);
        again.TapButton("Volume");
        again.RunFrames(FadeFrames);
        Assert.True(again.Audio.IsAudible("Music/Play"));
        Assert.True(again.Audio.IsAudible("Ambient/Chimes"));
        Assert.Equal(0f, d.Audio.GetBusGain(AudioBus.Music));
    }

    // Each screen opens with the button that matches the stored preference, whichever screen wrote it.
    [Theory]
    [InlineData(SceneNames.RainbowMenu, "Mute", "Unmute", 0)]
    [InlineData(SceneNames.RainbowMenu, "Mute", "Unmute", 1)]
    [InlineData(SceneNames.NameGame, "SoundOff", "SoundON", 0)]
    [InlineData(SceneNames.NameGame, "SoundOff", "SoundON", 1)]
    [InlineData(SceneNames.Qorobjects, "SoundON", "MuteOn", 0)]
    [InlineData(SceneNames.Qorobjects, "SoundON", "MuteOn", 1)]
    [InlineData(SceneNames.Animals, "SoundON", "MuteOn", 1)]
    public void EachScreenOpensShowingTheStoredPreference(string scene, string onButton, string mutedButton, int forMusic)
    {
        var d = Open(scene, forMusic);
        Assert.Equal(forMusic == 0, d.Object(onButton).ActiveSelf);
        Assert.Equal(forMusic == 1, d.Object(mutedButton).ActiveSelf);
        d.Run(0.5f);
        Assert.Equal(forMusic == 0, d.Audio.IsAudible("Music/Play"));
        Assert.Equal(forMusic == 0, d.Audio.IsAudible("Ambient/Chimes"));
    }

    [Fact]
    public void TheRainbowMenuShowsWhatTheFindingGamesWrote()
    {
        var d = Open(SceneNames.Qorobjects);
        d.TapButton("Mute");
        d.Load(SceneNames.RainbowMenu);
        Assert.True(d.Object("Unmute").ActiveSelf);
        Assert.False(d.Object("Mute").ActiveSelf);
        d.TapButton("Volume");
        d.Load(SceneNames.Qorobjects);
        Assert.True(d.Object("SoundON").ActiveSelf);
    }
}

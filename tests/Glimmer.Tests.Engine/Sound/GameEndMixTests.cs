using Glimmer.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Glimmer.Tests.Sound;

/// <summary>
/// What the child hears as each game ends, mixed from what the recording device saw: the sum never
/// passes -1 dBFS once limited, the cheer sits near the music rather than far over it, and it waits
/// for a letter's name to be said.
/// </summary>
public class GameEndMixTests(ITestOutputHelper output)
{
    private static readonly float MinusOneDbfs = MathF.Pow(10f, -1f / 20f);

    /// <summary>Seconds of play before the end that count towards the mix.</summary>
    private const double BeforeSeconds = 3;

    public static TheoryData<string> Ends()
    {
        var t = new TheoryData<string>();
        foreach (var n in GameEnds.Names) t.Add(n);
        return t;
    }

    private static bool IsMusic(PlayedSound s) => s.ClipName.StartsWith("Music/") || s.ClipName.StartsWith("Ambient/");

    private static bool IsLetter(PlayedSound s) => s.ClipName.Length == "Voice/A".Length && s.ClipName.StartsWith("Voice/");

    // Instructions and menu words are speech too, but no cheer: the hello can still be going as a quick game ends.
    private static bool IsPraiseWord(PlayedSound s) =>
        s.Clip.IsSpeech && !IsLetter(s) && !Glimmer.Sound.Instructions.All.Contains(s.ClipName);

    /// <summary>The fanfares and the words of praise with their clap.</summary>
    private static bool IsCheer(PlayedSound s) =>
        s.ClipName is "Sfx/Success" or "Sfx/LevelUp" or "Sfx/Clap" || IsPraiseWord(s);

    private void Show(GameDriver d, double at)
    {
        output.WriteLine($"end at {at:0.000} s");
        foreach (var s in d.Audio.History)
            if (s.StartedAt >= at - BeforeSeconds || s.Loop) output.WriteLine("  " + s + (s.Loop ? " (loop)" : ""));
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheLimitedMixNeverPassesMinusOneDbfs(string end)
    {
        var (d, at) = GameEnds.Play(end);
        Show(d, at);
        var mix = OfflineMix.Measure(d.Audio.History, at - BeforeSeconds, at + GameEnds.AfterSeconds);
        output.WriteLine("mix: " + mix);
        Assert.True(mix.LimitedPeak <= MinusOneDbfs, $"{end}: {mix}");
        Assert.Equal(0, mix.LimitedFullScaleSamples);
        // The music goes on under the end, as the limiter keeps it.
        Assert.True(OfflineMix.Measure(d.Audio.History, at - BeforeSeconds, at + GameEnds.AfterSeconds, IsMusic).Rms > 0f);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheCheerSitsWithinSixDecibelsOfTheMusic(string end)
    {
        var (d, at) = GameEnds.Play(end);
        Show(d, at);
        double from = at - BeforeSeconds, to = at + GameEnds.AfterSeconds;
        var music = OfflineMix.Measure(d.Audio.History, from, to, IsMusic);
        var cheer = OfflineMix.Measure(d.Audio.History, from, to, IsCheer);
        output.WriteLine($"music RMS {music.RmsDb:0.0} dB; cheer at its loudest {cheer.LoudestRmsDb:0.0} dB");
        if (cheer.Rms == 0f) return; // a game that ends without one (the wheel's game over)
        Assert.InRange(cheer.LoudestRmsDb - music.RmsDb, -6f, 6f);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheFanfareAndPraiseWaitForTheLastSpokenLetter(string end)
    {
        var (d, at) = GameEnds.Play(end);
        Show(d, at);
        foreach (var cheer in d.Audio.History)
        {
            if (cheer.ClipName is not ("Sfx/Success" or "Sfx/LevelUp") && !IsPraiseWord(cheer)) continue;
            foreach (var voice in d.Audio.History)
            {
                if (!IsLetter(voice) || voice.StartedAt > cheer.StartedAt) continue;
                Assert.True(voice.EndedAt <= cheer.StartedAt, $"{end}: {cheer} began over {voice}");
            }
        }
    }
}

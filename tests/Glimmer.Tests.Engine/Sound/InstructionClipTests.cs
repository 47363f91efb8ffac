/*
 * Checks the recorded instruction lines and the tables that tie pictures, fruits and colours to
 * them. Some tests measure the clips themselves: length, loudness, peak, and that no two are the
 * same recording. Others walk the names the games use and look each one up in Instructions, then
 * ask the catalogue for the clip found. The clips come from the shell fixture's catalogue, while
 * the theory data come from the games' own lists, so a picture added to a game is tested without
 * an edit here.
 */
using Glimmer.LetterGames;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Platform.Synthesis;
using Glimmer.Sound;
using Xunit;

namespace Glimmer.Tests.Sound;

public class InstructionClipTests
{
    private static ResourceCatalogue Catalogue => Glimmer.Tests.Shell.ShellFixture.Catalogue.Resources;

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var name in Instructions.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryInstructionLoadsAsAudibleSpeechUnderTheCeiling(string name)
    {
        var clip = Catalogue.Clip(name);

        Assert.NotNull(clip);
        Assert.Equal(AudioBus.Effects, clip.Bus);
        // A cheer that comes while an instruction is said waits for it to end.
        Assert.True(clip.IsSpeech);
        // A spoken line, not a click and not a recording left running: from a word to a long sentence.
        Assert.InRange(clip.LengthSeconds, 0.3f, 3.5f);
        // RMS gives the average level and must lie above -24 dBFS. The peak is held to -0.99
        // rather than -1, which leaves a hundredth of a decibel for rounding.
        float rmsDb = Dynamics.ToDecibels(Dynamics.Rms(clip.Samples));
        Assert.True(rmsDb > -24f, $"{name} is too quiet: RMS {rmsDb:F1} dBFS");
        Assert.True(Dynamics.ToDecibels(Dynamics.Peak(clip.Samples)) <= -0.99f, $"{name} peaks over -1 dBFS");
    }

    [Fact]
    public void EveryInstructionSitsWithinHalfADecibelOfTheirMiddleLoudness()
    {
        var levels = new List<(string Name, float Db)>();
        foreach (var name in Instructions.All)
            levels.Add((name, Dynamics.ToDecibels(Dynamics.Rms(Catalogue.Clip(name)!.Samples))));
        var sorted = levels.ConvertAll(l => l.Db);
        sorted.Sort();
        // With an even count this takes the upper of the two middle values: for four levels, index
        // 2. A median keeps one stray clip from shifting the reference, so the stray itself fails.
        float median = sorted[sorted.Count / 2];

        Assert.All(levels, l => Assert.InRange(l.Db, median - 0.5f, median + 0.5f));
    }

    [Fact]
    public void EveryInstructionIsItsOwnRecording()
    {
        // A set drops repeats, so equal counts prove that no name is listed twice.
        Assert.Equal(Instructions.All.Length, new HashSet<string>(Instructions.All).Count);
        foreach (var name in Instructions.All) Assert.Contains(name, SoundBank.AllNames);
        // No two lines are one file under two names.
        var clips = new List<float[]>();
        foreach (var name in Instructions.All) clips.Add(Catalogue.Clip(name)!.Samples);
        // Starting j at i + 1 compares each pair once and never a clip with itself: three clips
        // give 0-1, 0-2 and 1-2.
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].AsSpan().SequenceEqual(clips[j]), $"{Instructions.All[i]} and {Instructions.All[j]} are the same recording");
    }

    public static TheoryData<string, string> FindingPictures()
    {
        // The scene travels with the picture only so that a failure can say which game lacks the
        // question.
        var data = new TheoryData<string, string>();
        foreach (var set in new[] { FindingGames.Objects, FindingGames.FruitsAndFlowers, FindingGames.Animals })
            for (int i = 0; i < set.Pictures.Length; i++) data.Add(set.Scene, set.Pictures[i]);
        return data;
    }

    [Theory]
    [MemberData(nameof(FindingPictures))]
    public void EveryFindingPictureHasItsQuestion(string scene, string picture)
    {
        Assert.True(Instructions.WhereIs.TryGetValue(picture, out var clip), $"{scene}'s {picture} has no question");
        Assert.NotNull(Catalogue.Clip(clip));
        // The question names the picture: "Find/Cup" is asked by "WhereIsCup".
        Assert.EndsWith(picture["Find/".Length..], clip, StringComparison.Ordinal);
    }

    [Fact]
    public void TheFindingGamesAskAboutThirtyPicturesEachOnce()
    {
        // Collects clip names rather than pictures, so two pictures sharing one question would
        // leave the set short of 30.
        var asked = new HashSet<string>();
        foreach (var set in new[] { FindingGames.Objects, FindingGames.FruitsAndFlowers, FindingGames.Animals })
            foreach (var picture in set.Pictures) asked.Add(Instructions.WhereIs[picture]);
        Assert.Equal(30, asked.Count);
        // Thirty different questions need at least thirty entries, so a table of exactly thirty
        // has none that the games leave unused.
        Assert.Equal(30, Instructions.WhereIs.Count);
    }

    [Theory]
    [InlineData(AppleScene.ApplePicture)]
    [InlineData(AppleScene.StrawberryPicture)]
    [InlineData(AppleScene.OrangePicture)]
    public void EveryFruitTheHuntAsksForHasItsAsk(string picture)
    {
        Assert.True(Instructions.FindFruit.TryGetValue(picture, out var clip), $"{picture} has no ask");
        Assert.NotNull(Catalogue.Clip(clip));
    }

    public static TheoryData<string> PeacockColours()
    {
        var data = new TheoryData<string>();
        foreach (var colour in PeacockColourArt.ColourNames) data.Add(colour);
        return data;
    }

    [Theory]
    [MemberData(nameof(PeacockColours))]
    public void EveryPeacockColourHasItsName(string colour)
    {
        Assert.True(Instructions.Colours.TryGetValue(colour, out var clip), $"{colour} has no spoken name");
        Assert.NotNull(Catalogue.Clip(clip));
        // Each colour is found by its own case; equal counts then show that the table holds no
        // name beyond the peacock's colours.
        Assert.Equal(PeacockColourArt.ColourNames.Length, Instructions.Colours.Count);
    }
}

/*
 * Puts a chosen kind of damage where one of the page's three files belongs, starts a driver on
 * that folder and checks what the game made of it. The damage has to be in place before the driver
 * is built, since it stands for what an earlier run left behind. The big theory crosses the files
 * with the kinds of damage, taking the text from Content and the log prefix from Prefix. The facts
 * after it follow one file, the choices, through a later save, a leftover temp file and a save
 * that fails.
 */
using Glimmer.Kit;
using Glimmer.Shell;
using Xunit;
using static Glimmer.Tests.Parents.ParentsFixture;

namespace Glimmer.Tests.Parents;

/// <summary>
/// The page's three files when they are missing, empty, broken, odd or unreadable: the game starts on
/// defaults with one log line about the file, nothing crashes, and nothing older or emptier is ever
/// written over what was there. A broken file is moved aside to ".corrupt"; a file with odd values is
/// left as it is until a real change is saved.
/// </summary>
public class ParentsFileTests
{
    /// <summary>
    /// A new member joins the theory by itself through Enum.GetValues, but in Content it falls to
    /// the last arm and gets the huge values unless it is given an arm of its own.
    /// </summary>
    public enum Bad
    {
        Missing,
        Empty,
        NotJson,
        NotAnObject,
        OddValues,
        HugeValues,
        Unreadable,
    }

    /// <summary>
    /// Three files times seven kinds of damage make 21 rows, so a fault in one file's reader shows
    /// under that file's name.
    /// </summary>
    public static TheoryData<string, Bad> Cases()
    {
        var data = new TheoryData<string, Bad>();
        foreach (string file in new[] { ParentChoices.FileName, PlayLog.FileName, Progress.FileName })
            foreach (Bad bad in Enum.GetValues<Bad>())
                data.Add(file, bad);
        return data;
    }

    /// <summary>
    /// Null means that no text is written. Each odd or huge text mixes refused values with one good
    /// one (a rest of 10, 60 seconds, 2 stars), so the test can tell dropping a bad value from
    /// dropping the whole file. The huge ones are valid JSON too: 2147483648 is one more than an
    /// int can hold.
    /// </summary>
    private static string? Content(string file, Bad bad) => bad switch
    {
        Bad.Missing or Bad.Unreadable => null,
        Bad.Empty => "  \n",
        Bad.NotJson => "{\"musicVolume\": 50,,, oops",
        Bad.NotAnObject => "[1, 2, 3]",
        Bad.OddValues => file switch
        {
            ParentChoices.FileName => "{\"musicVolume\": -5, \"playMinutes\": 17, \"voices\": \"yes\", \"restMinutes\": 10}",
            PlayLog.FileName => "{\"2026-01-01\": {\"Game\": -3, \"CrazyWheelGame\": 60}, \"someday\": 5}",
            _ => "{\"fishLevel\": -1, \"stars:Animals\": \"three\", \"stars:Qorobjects\": 2}",
        },
        _ => file switch
        {
            ParentChoices.FileName => "{\"musicVolume\": 1e40, \"effectsVolume\": 2147483648, \"restMinutes\": 10}",
            PlayLog.FileName => "{\"2026-01-01\": {\"Game\": 1e300, \"CrazyWheelGame\": 60}}",
            _ => "{\"fishLevel\": 99999999999, \"stars:Qorobjects\": 2}",
        },
    };

    /// <summary>
    /// These are the openings of the log lines about each file. The theory uses them both to find
    /// the one expected line and to let that line mention an exception.
    /// </summary>
    private static string Prefix(string file) => file switch
    {
        ParentChoices.FileName => "Grown-ups' choices:",
        PlayLog.FileName => "Play time:",
        _ => "Progress:",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadFileGivesDefaultsOneLineAndIsNeverWrittenOver(string file, Bad bad)
    {
        string settings = Folder();
        string path = FileBeside(settings, file);
        string? content = Content(file, bad);
        if (content is not null) File.WriteAllText(path, content);
        // A folder standing under the file's name makes reading fail on any platform, with no need
        // to change permissions.
        if (bad == Bad.Unreadable) Directory.CreateDirectory(path);

        var d = Driver(settings);
        d.Run(1f);
        OpenPage(d);
        d.Run(1f);
        Assert.Equal(Page, d.SceneName);
        Assert.DoesNotContain(d.LogLines, l => l.Contains("Exception") && !l.StartsWith("Files:") && !l.StartsWith(Prefix(file)));
        // This holds for a missing file as well, so a first start also logs one line naming the
        // file.
        Assert.Single(d.LogLines, l => l.StartsWith(Prefix(file)) && l.Contains(file));

        // Defaults where the file had nothing good; the good values of a file with odd ones are kept.
        bool keptSome = bad is Bad.OddValues or Bad.HugeValues;
        var choices = ParentChoices.Of(d.Host);
        Assert.Equal(100, choices.MusicVolume);
        Assert.Equal(100, choices.EffectsVolume);
        Assert.True(choices.Voices);
        Assert.Equal(30, choices.PlayMinutes);
        Assert.Equal(file == ParentChoices.FileName && keptSome ? 10 : 30, choices.RestMinutes);
        var log = PlayLog.Of(d.Host);
        // The stored texts use the day 2026-01-01, which has to be the same day as FirstDay for
        // the 60 good seconds to be found here.
        Assert.Equal(0, log.Seconds(Glimmer.Platform.GameTime.FirstDay, "Game"));
        Assert.Equal(file == PlayLog.FileName && keptSome ? 60 : 0, log.Seconds(Glimmer.Platform.GameTime.FirstDay, "CrazyWheelGame"));
        Assert.Equal(0, Progress.Best(d.Host, Progress.FishLevel));
        Assert.Equal(0, Progress.Best(d.Host, Progress.StarsPrefix + "Animals"));
        Assert.Equal(file == Progress.FileName && keptSome ? 2 : 0, Progress.Best(d.Host, Progress.StarsPrefix + "Qorobjects"));

        // What was there is still there: set aside whole, or left in place until a real change.
        switch (bad)
        {
            // Missing has no arm because there was nothing to keep. The play log is left out of
            // the check that the old path is free, since time on the menu counts as play and a new
            // log may rightly have been written by now.
            case Bad.Empty or Bad.NotJson or Bad.NotAnObject:
                Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
                if (file != PlayLog.FileName) Assert.False(File.Exists(path));
                break;
            // The guard covers both kinds. A play log with odd values may already have been saved
            // again with the menu's seconds, so its text is not compared.
            case Bad.OddValues or Bad.HugeValues when file != PlayLog.FileName:
                Assert.Equal(content, File.ReadAllText(path));
                break;
            case Bad.Unreadable:
                Assert.True(Directory.Exists(path));
                break;
        }
    }

    [Fact]
    public void ARealChangeAfterABrokenFileWritesAGoodOneAndKeepsTheBrokenAside()
    {
        string settings = Folder();
        string path = FileBeside(settings, ParentChoices.FileName);
        File.WriteAllText(path, "{broken");
        var d = Driver(settings);
        OpenPage(d);
        d.TapButton("ShowSettings");
        d.Tap(d.Object("Rest 20"));
        // Read after the tap has saved, so this also shows that saving the new choices leaves the
        // copy set aside alone.
        Assert.Equal("{broken", File.ReadAllText(path + ".corrupt"));
        var again = Driver(settings);
        Assert.Equal(20, ParentChoices.Of(again.Host).RestMinutes);
        // A second start has to find a good file: the one line let through is the kind with "yet"
        // in it, and a complaint about the content would fail here.
        Assert.DoesNotContain(again.LogLines, l => l.StartsWith("Grown-ups' choices:") && !l.Contains("yet"));
    }

    [Fact]
    public void ATempLeftByASaveKilledBeforeItsRenameIsClearedAndTheRealFileKept()
    {
        string settings = Folder();
        string path = FileBeside(settings, ParentChoices.FileName);
        File.WriteAllText(path, "{\"restMinutes\": 20}");
        // The leftover is cut off in the middle of a key, so reading it in place of the real file
        // could not give 20.
        File.WriteAllText(path + ".tmp-0badf00d", "{\"restMin");
        var d = Driver(settings);
        Assert.Equal(20, ParentChoices.Of(d.Host).RestMinutes);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, ParentChoices.FileName + ".tmp-*"));
    }

    [Fact]
    public void AFileThatCannotBeSavedIsSaidOnceAndTheGameGoesOn()
    {
        string settings = Folder();
        // The folder blocks the save as well as the read, because a file cannot take the place of
        // a folder.
        Directory.CreateDirectory(FileBeside(settings, ParentChoices.FileName));
        var d = Driver(settings);
        OpenPage(d);
        d.TapButton("ShowSettings");
        d.Tap(d.Object("Music 50"));
        d.Tap(d.Object("Music 75"));
        // Two choices mean two failed saves, yet one line: a log line per tap would make
        // Assert.Single fail.
        Assert.Single(d.LogLines, l => l.StartsWith("Files: could not save") && l.Contains(ParentChoices.FileName));
        // The choice holds for this run even so.
        Assert.Equal(75, ParentChoices.Of(d.Host).MusicVolume);
    }
}

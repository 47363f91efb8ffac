/*
 * Measures resident memory by running each case in a child process of this same assembly, so one
 * case's heap can't colour another's. Compare is the parent's side: it reads a bare window first,
 * then starts two children per case and prints a row for each. RunCase is the child's side: it
 * opens the window, lets a StagedScene play the case's script and stand, and prints two marked
 * lines. MeasureCase picks those lines out of the child's output, so the marks, the case names and
 * the argument order are a contract between both sides. Scripts are iterators that yield between
 * game steps, so the game moves on while they wait.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Glimmer.Desktop;
using Glimmer.DragGames;
using Glimmer.FishGames;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Bench;

/// <summary>
/// Resident memory of the scenes a child spends longest in, each in a real window of its own process,
/// staged by a scripted hand (the diamond game played up to level 10, letters dragged into their slots)
/// and then left standing, against a bare raylib window drawing a still picture. Each scene is measured
/// twice back to back: with the C library's allocator as the game tunes it, and with its defaults, so
/// what the tuning is worth shows beside the rest. What holds the memory is split as the kernel, the
/// collector and the allocator count it.
/// </summary>
public static class SceneMemory
{
    /// <summary>
    /// Added to the standing time before the bare window is read, because the parent only sleeps
    /// and gets no signal that the window is up.
    /// </summary>
    private const double BareWarmSeconds = 6.0;
    private const int StageStepsPerFrame = 4;
    /// <summary>
    /// Comes to 18,000. DiamondsToLevelTen counts passes of its loop against it, so an idle step
    /// and a whole tap each cost one.
    /// </summary>
    private const int MostStageSteps = 60 * 60 * 5;
    /// <summary>
    /// The trailing space belongs to the mark and is cut off with it. The parent drops lines that
    /// start with neither mark, so other output from the child does no harm.
    /// </summary>
    private const string FiguresMark = "FIGURES ";
    private const string NoteMark = "STAGED ";

    /// <summary>
    /// Name is both the row's label and the key the child looks its case up by; Array.Find takes
    /// the first match, so names must differ.
    /// </summary>
    private sealed record Case(string Name, string Scene, Func<StagedScene, IEnumerable<int>> Script);

    private static readonly Case[] Cases =
    [
        new("main menu", SceneNames.MainMenu, Standing),
        new("CollectingDiamonds at level 10", SceneNames.CollectingDiamonds, DiamondsToLevelTen),
        new("DragABCD, two letters placed", SceneNames.DragAbcd, TwoLettersPlaced),
        new("tracing picker (MainTraceAlphabet)", SceneNames.MainTraceAlphabet, Standing),
    ];

    /// <summary>Measures every case after <paramref name="standSeconds"/> standing, with sound unless <paramref name="mute"/>.</summary>
    public static void Compare(double standSeconds, bool mute)
    {
        var inv = CultureInfo.InvariantCulture;
        string bench = typeof(SceneMemory).Assembly.Location;
        Console.WriteLine(string.Create(inv, $"each scene staged, then {standSeconds:F0} s standing; sound {(mute ? "off" : "on")}; MB resident"));
        // Measured before the cases because its resident size divides every row's.
        var bare = MeasureBare(bench, standSeconds);
        Console.WriteLine(string.Create(inv, $"{"case",-36} {"heap",-8} {"RSS",6} {"x bare",7} {"anon",6} {"file",6} {"GC heap",8} {"GC commit",9} {"malloc",7} {"held",6}"));
        Row("bare window, still, 60 Hz", "-", bare, bare);
        var files = new List<(string, MemoryFigures)>();
        foreach (var c in Cases)
        {
            foreach (bool tuned in new[] { false, true })
            {
                var (figures, note) = MeasureCase(bench, c, tuned, standSeconds, mute);
                Row(c.Name, tuned ? "tuned" : "default", figures, bare);
                if (note.Length > 0 && tuned) Console.WriteLine($"{"",-36} staged: {note}");
                if (tuned) files.Add((c.Name, figures));
            }
        }
        Console.WriteLine("largest file mappings, resident MB (tuned):");
        Console.WriteLine($"  {"bare window",-36} {FileList(bare)}");
        foreach (var (name, figures) in files) Console.WriteLine($"  {name,-36} {FileList(figures)}");
    }

    /// <summary>The child's side: one case in a real window, its figures on standard output.</summary>
    public static void RunCase(string caseName, bool tuned, double standSeconds, bool mute)
    {
        // Runs before the catalogue and window are built, so their allocations already fall under
        // the tuned settings.
        if (tuned) NativeHeap.Tune();
        var c = Array.Find(Cases, x => x.Name == caseName) ?? throw new ArgumentException("no case " + caseName, nameof(caseName));
        var catalogue = GlimmerGame.Catalogue();
        Sound.SoundBank.PrepareMusic(catalogue.Resources);
        string scratch = Path.Combine(Path.GetTempPath(), "glimmer-memory-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        MemoryFigures? figures = null;
        StagedScene? staged = null;
        try
        {
            File.WriteAllText(Path.Combine(scratch, "settings.json"), "{\"isFirstTime\":1}");
            // Declared inside the try, so the store is disposed before the finally block deletes
            // the folder its file lives in.
            using var store = SettingsStore.AtPath(Path.Combine(scratch, "settings.json"), new GameLog(writeToStderr: false), saveInBackground: true);
            var options = new DesktopOptions { Mute = mute, FitToMonitor = true };
            int code = DesktopApp.Run(device =>
            {
                var host = new GameHost(catalogue, new GameHostOptions { Seed = 1, Settings = store, AudioDevice = device, Log = new GameLog(writeToStderr: false) });
                // The scene has to be loaded before the script's first step, which looks its
                // objects up.
                host.Scenes.LoadNow(c.Scene);
                staged = new StagedScene(host, c.Script, StageStepsPerFrame, standSeconds, () => figures = MemoryFigures.OfThisProcess());
                return staged;
            }, options);
            if (code != 0) throw new InvalidOperationException($"the game window ended with exit code {code}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        // Both values are set from inside the window callback, so this relies on the standing time
        // having run out before the window closed.
        Console.WriteLine(NoteMark + staged!.Note);
        Console.WriteLine(FiguresMark + figures!.ToLine());
    }

    /// <summary>
    /// Yields no step at all, so staging ends at once; the note is set when the iterator is first
    /// advanced, not when this is called.
    /// </summary>
    private static IEnumerable<int> Standing(StagedScene s)
    {
        s.Note = "as it opens";
        yield break;
    }

    /// <summary>Taps every fish eye as soon as a tap would reach it, until level 10 is on and passed its first diamond.</summary>
    private static IEnumerable<int> DiamondsToLevelTen(StagedScene s)
    {
        var game = s.Host.Find<MainController>()!;
        int steps = 0;
        // Both conditions must be met: level 10 with 130 diamonds goes round again, 131 ends it.
        // Resting on the threshold would restart the chain-emptying routine every frame and spoil
        // the steady state.
        while (game.LevelCount < 10 || game.Collected_Diamonds <= 130)
        {
            if (++steps > MostStageSteps) throw new InvalidOperationException($"level 10 not reached ({game.Collected_Diamonds} diamonds)");
            var eye = TappableEye(s);
            if (eye is null)
            {
                // Gives the game a step in which the fish can move; the eye is then looked for
                // afresh, as old positions are stale.
                yield return 0;
                continue;
            }
            foreach (int step in s.Tap(eye.Value)) yield return step;
        }
        s.Note = $"level {game.LevelCount}, {game.Collected_Diamonds} diamonds, {s.StageSteps} game steps";
    }

    /// <summary>
    /// Returns the screen point of the first eye that passes every test, or null when none does.
    /// The cheap state checks come before the hit test.
    /// </summary>
    private static Vector2? TappableEye(StagedScene s)
    {
        foreach (var fish in s.Host.FindAll<SwimmingFish>())
        {
            var button = fish._EyeTapButtonBottom;
            if (button is null || !button.Owner.ActiveInHierarchy || fish.IsFadingOut || fish.Owner.LocalScale.X < 0.3f) continue;
            var at = s.Host.Input.ScreenPointOf(button.Owner);
            // Bounds are inclusive: an eye at (1840, 880) is kept, one at (1850, 500) is passed
            // over.
            if (at.X < 80 || at.X > 1840 || at.Y < 200 || at.Y > 880) continue;
            // Whatever lies on top at that point would take the tap, so the eye counts only if the
            // hit test finds its own button.
            if (ReferenceEquals(s.Host.Input.HitTest(at), button.Owner)) return at;
        }
        return null;
    }

    /// <summary>The start board tapped away and A and B dragged onto their slots: the round goes on at C.</summary>
    private static IEnumerable<int> TwoLettersPlaced(StagedScene s)
    {
        // The start board pops in before its button can be hit.
        foreach (int step in StagedScene.Wait(0.5)) yield return step;
        var play = s.ButtonFor(nameof(GameManager.HideRsPanel)) ?? throw new InvalidOperationException("no start button");
        foreach (int step in s.Tap(s.Host.Input.ScreenPointOf(play.Owner))) yield return step;
        foreach (int step in StagedScene.Wait(0.5)) yield return step;
        foreach (char letter in "AB")
        {
            // Looked up anew for each letter, since the earlier drag has changed the scene.
            var from = s.Host.Input.ScreenPointOf(FreeLetter(s, letter));
            var to = s.Host.Input.ScreenPointOf(SlotOf(s, letter));
            foreach (int step in s.Drag(from, to, 10)) yield return step;
            foreach (int step in StagedScene.Wait(1.0)) yield return step;
        }
        // Uses the game's own counter rather than the loop's, so a drag that missed its slot shows
        // in the note.
        s.Note = $"{Slot.count} letters placed";
    }

    /// <summary>
    /// A matching name is not enough: the drag component must be enabled and its object active.
    /// Throwing ends the child, so a failed staging is reported instead of measured.
    /// </summary>
    private static SceneObject FreeLetter(StagedScene s, char letter)
    {
        foreach (var l in s.Host.FindAll<DragObject>())
            if (l.Owner.Name == letter + "_Letter" && l.Enabled && l.Owner.ActiveInHierarchy) return l.Owner;
        throw new InvalidOperationException($"no free letter {letter}");
    }

    /// <summary>
    /// Slots carry the same object names as the letters, such as "A_Letter"; only the component
    /// type tells them apart.
    /// </summary>
    private static SceneObject SlotOf(StagedScene s, char letter)
    {
        foreach (var slot in s.Host.FindAll<Slot>())
            if (slot.Owner.Name == letter + "_Letter" && slot.Owner.ActiveInHierarchy) return slot.Owner;
        throw new InvalidOperationException($"no slot {letter}");
    }

    private static MemoryFigures MeasureBare(string bench, double standSeconds)
    {
        using var p = Start(bench, "--bare-still");
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(BareWarmSeconds + standSeconds));
            // The figures are read from outside by process id, so the window must still be alive
            // at this point.
            if (p.HasExited) throw new InvalidOperationException($"the bare window ended early ({p.ExitCode})");
            return MemoryFigures.OfProcess(p.Id);
        }
        finally
        {
            // The parent ends the window itself, also when the reading threw, so no window is left
            // open.
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }

    /// <summary>
    /// Runs one child to its end and takes its figures and note from standard output. A non-zero
    /// exit or a missing figures line throws with the whole output in the message.
    /// </summary>
    private static (MemoryFigures Figures, string Note) MeasureCase(string bench, Case c, bool tuned, double standSeconds, bool mute)
    {
        // The invariant culture keeps 2.5 seconds as "2.5" on machines that write decimals with a
        // comma.
        using var p = Start(bench, "--scene-memory-case", c.Name, tuned ? "tuned" : "default",
            standSeconds.ToString(CultureInfo.InvariantCulture), mute ? "mute" : "sound");
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        MemoryFigures? figures = null;
        string note = "";
        foreach (string line in output.Split('\n'))
        {
            if (line.StartsWith(FiguresMark, StringComparison.Ordinal)) figures = MemoryFigures.FromLine(line[FiguresMark.Length..].Trim());
            else if (line.StartsWith(NoteMark, StringComparison.Ordinal)) note = line[NoteMark.Length..].Trim();
        }
        if (p.ExitCode != 0 || figures is null)
            throw new InvalidOperationException($"{c.Name} ({(tuned ? "tuned" : "default")}) gave no figures, exit {p.ExitCode}: {output}");
        return (figures, note);
    }

    private static Process Start(string bench, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each entry whole, so a case name with spaces and a comma arrives as
        // one argument.
        info.ArgumentList.Add(bench);
        foreach (string a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + bench);
        p.ErrorDataReceived += (_, _) => { };
        // Drains and discards the error stream, so a child that writes a lot there can't stall on
        // a full pipe.
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// Column widths must match the heading in Compare; the ratio takes six places plus its "x" to
    /// fill seven. A case at 300 MB against a bare 120 MB shows 2.50x, and the bare row itself
    /// 1.00x.
    /// </summary>
    private static void Row(string name, string heap, MemoryFigures m, MemoryFigures bare) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-36} {heap,-8} {Mb(m.ResidentKb),6} {m.ResidentKb / (double)bare.ResidentKb,6:F2}x {Mb(m.AnonymousKb),6} {Mb(m.FileKb + m.SharedKb),6} {Mb(m.GcHeapKb),8} {Mb(m.GcCommittedKb),9} {Mb(m.MallocInUseKb),7} {Mb(m.MallocHeldKb),6}"));

    /// <summary>
    /// A negative count prints as "-", which keeps it apart from a true zero; 204800 KB prints as
    /// 200.
    /// </summary>
    private static string Mb(long kb) => kb < 0 ? "-" : (kb / 1024.0).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the order of Files and drops the folders, so mappings of the same file name in
    /// different folders look alike.
    /// </summary>
    private static string FileList(MemoryFigures m)
    {
        var parts = new List<string>();
        foreach (var (file, kb) in m.Files) parts.Add(Path.GetFileName(file) + " " + Mb(kb));
        return string.Join(", ", parts);
    }
}

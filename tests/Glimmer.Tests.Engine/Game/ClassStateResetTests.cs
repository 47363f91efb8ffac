/*
 * Runs ClassWideFields over the game's assembly, then over small sample classes declared here, so
 * that the checker is tested as well as the game. Leaky registers no resets and has to be
 * reported, while Tidy restores its fields through ClassState.OnReset and has to pass. TidyCache
 * stands for classes that are no behaviours but hold one.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.Game;

/// <summary>
/// Every class-wide field of the game (round counters, dragged items, instance caches) is back to its
/// first value when a new driver starts, so no test and no new host sees what an earlier one left.
/// </summary>
public class ClassStateResetTests
{
    [Fact]
    public void EveryClassWideFieldOfTheGameStartsCleanUnderANewDriver()
    {
        var fields = ClassWideFields.In(typeof(GlimmerGame).Assembly);
        var failures = new List<string>();
        foreach (var field in fields)
        {
            // Check needs a running host to make scene objects in, and starts a second one itself
            // through the function it is given.
            var driver = ShellFixture.Driver();
            string? failure = ClassWideFields.Check(field, driver.Host, () => ShellFixture.Driver().Host);
            // Failures are gathered so that one run names all the fields that lack a reset.
            if (failure is not null) failures.Add(failure);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheSearchFindsTheInstanceCaches()
    {
        // Without these the test above could pass by finding nothing.
        var names = ClassWideFields.In(typeof(GlimmerGame).Assembly).ConvertAll(ClassWideFields.NameOf);
        Assert.Contains(typeof(MainmenuHandler).FullName + "._instance", names);
        Assert.Contains(typeof(SoundManager).FullName + "._instance", names);
    }

    [Fact]
    public void TheSearchTakesWhatCanChangeAndLeavesWhatCannot()
    {
        var names = ClassWideFields.In(typeof(ClassStateResetTests).Assembly).ConvertAll(f => f.DeclaringType!.Name + "." + f.Name);
        Assert.Contains("Leaky.Rounds", names);
        Assert.Contains("Leaky.Dragged", names);
        // Seen is read-only, but the list it refers to can still grow.
        Assert.Contains("Leaky.Seen", names);
        Assert.Contains("TidyCache.Last", names);
        // Limit is a constant and Title a read-only string, while Label can change but belongs to
        // no behaviour and holds no scene state.
        Assert.DoesNotContain("Leaky.Limit", names);
        Assert.DoesNotContain("Leaky.Title", names);
        Assert.DoesNotContain("TidyCache.Label", names);
    }

    /// <summary>
    /// The rows cover a number, a reference, a collection and an enum. Both classes use the same
    /// field names, so the flag decides which class is meant.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { nameof(Leaky.Rounds), false },
        { nameof(Leaky.Dragged), false },
        { nameof(Leaky.Seen), false },
        { nameof(Leaky.Phase), false },
        { nameof(Tidy.Rounds), true },
        { nameof(Tidy.Dragged), true },
        { nameof(Tidy.Seen), true },
        { nameof(Tidy.Phase), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFieldWithoutAResetFailsNamingItsClassAndField(string name, bool reset)
    {
        var type = reset ? typeof(Tidy) : typeof(Leaky);
        var field = type.GetField(name)!;
        var driver = ShellFixture.Driver();
        string? failure = ClassWideFields.Check(field, driver.Host, () => ShellFixture.Driver().Host);
        if (reset)
        {
            Assert.Null(failure);
        }
        else
        {
            Assert.NotNull(failure);
            // The type is nested, so its full name has a plus sign, as in
            // ClassStateResetTests+Leaky.Rounds.
            Assert.Contains(type.FullName + "." + name, failure);
            Assert.Contains("ClassState.OnReset", failure);
        }
    }

    public enum Stage { Idle, Playing }

    // What a game's behaviours keep class-wide, without and with their resets.
    public sealed class Leaky : Behaviour
    {
        public const int Limit = 13;
        public static readonly string Title = "Leaky";
        public static int Rounds;
        public static SceneObject? Dragged;
        public static readonly List<string> Seen = new();
        public static Stage Phase;
    }

    public sealed class Tidy : Behaviour
    {
        /// <summary>
        /// Tidy's number, set and enum start away from their type's defaults, so a reset that
        /// merely cleared them would not do.
        /// </summary>
        public static int Rounds = 2;
        public static Leaky? Dragged;
        public static readonly HashSet<int> Seen = new() { 1 };
        public static Stage Phase = Stage.Playing;

        /// <summary>
        /// The static constructor runs after the field initializers and before the first field is
        /// read, so the reset is registered by the time Check starts a new host.
        /// </summary>
        static Tidy() => ClassState.OnReset(() =>
        {
            Rounds = 2;
            Dragged = null;
            // The set is read-only and cannot be replaced, so it is emptied and refilled in place.
            Seen.Clear();
            Seen.Add(1);
            Phase = Stage.Playing;
        });
    }

    // Not a behaviour, but a cache of one: it must reset too.
    public static class TidyCache
    {
        public static Tidy? Last;
        public static string Label = "kept";

        static TidyCache() => ClassState.OnReset(() => Last = null);
    }
}

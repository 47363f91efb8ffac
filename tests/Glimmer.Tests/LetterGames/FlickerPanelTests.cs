/*
 * Checks the panel component that shows its fields in turn, one at a time for two seconds each.
 * ShownLayer turns the fields' active flags into one index, and the tests move time on and compare
 * it. They cover the cycle, a late start, the stop after a find, standing time and the fade.
 */
using Glimmer.LetterGames;
using Xunit;
using static Glimmer.Tests.LetterGames.FindFixture;

namespace Glimmer.Tests.LetterGames;

public class FlickerPanelTests
{
    /// <summary>
    /// Gives the index of the active field, or -1 when all are off, and fails if two are on at
    /// once.
    /// </summary>
    private static int ShownLayer(Blink_ b)
    {
        int shown = -1;
        for (int i = 0; i < b.Flicker.Length; i++)
        {
            if (!b.Flicker[i]!.ActiveSelf) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    [Fact]
    public void TheFieldsTakeTurnsEveryTwoSecondsFromTheFirst()
    {
        var (d, m, _) = Open();
        var blink = m.Panels[0]!.Get<Blink_>()!;
        Assert.Equal(0, ShownLayer(blink));
        Assert.Equal(4, blink.Flicker.Length);
        // Moves the samples to 1, 3, 5 seconds and so on, midway between changes, so a small
        // timing drift cannot alter the result. After field 3 the turn wraps to 0.
        d.Run(1f);
        foreach (int expected in new[] { 0, 1, 2, 3, 0, 1 })
        {
            Assert.Equal(expected, ShownLayer(blink));
            Assert.Equal(expected, blink.flickerNumber);
            d.Run(2f);
        }
    }

    [Fact]
    public void APanelShownLaterStartsItsTurnsWhenItIsFirstShown()
    {
        var (d, m, _) = Open();
        d.Run(5f);
        var second = m.Panels[1]!.Get<Blink_>()!;
        Assert.False(second.Started);
        FindPanels(d, m, 0, 1);
        Assert.Equal(0, ShownLayer(second));
        d.Run(1f);
        Assert.Equal(0, ShownLayer(second));
        d.Run(2f);
        Assert.Equal(1, ShownLayer(second));
    }

    [Fact]
    public void TheFoundFlagStopsThePanelAndAsksForTheNextOneFrameLater()
    {
        var (d, m, _) = Open();
        d.Run(2.5f);
        var blink = m.Panels[0]!.Get<Blink_>()!;
        // Raises the flag only; the panel reads it on the next frame, so nothing has changed yet.
        m.Show_Letter3();
        Assert.True(blink.isHidePanel);
        Assert.Equal([0], ShownPanels(m));
        Assert.DoesNotContain("panels = 1", d.LogLines);

        d.Frame();
        Assert.False(blink.isHidePanel);
        Assert.Equal(-1, ShownLayer(blink));
        Assert.Equal([1], ShownPanels(m));
        d.Run(8f);
        Assert.Single(d.LogLines, l => l.StartsWith("panels = "));
        // Stopped for good: shown again, it stays clear.
        m.Panels[0]!.SetActive(true);
        d.Run(5f);
        Assert.Equal(-1, ShownLayer(blink));
    }

    [Fact]
    public void NoFieldChangesWhileTimeStands()
    {
        var (d, m, _) = Open();
        var blink = m.Panels[0]!.Get<Blink_>()!;
        d.Run(1f);
        d.TimeScale = 0f;
        // These nine seconds must not count: 1 + 1.5 seconds of moving time pass just one change,
        // at 2.
        d.Run(9f);
        Assert.Equal(0, ShownLayer(blink));
        d.TimeScale = 1f;
        d.Run(1.5f);
        Assert.Equal(1, ShownLayer(blink));
    }

    [Fact]
    public void AFieldFadesInSoftlyWhenItsTurnComes()
    {
        var (d, m, _) = Open();
        var field = m.Panels[0]!.Get<Blink_>()!.Flicker[1]!.Get<Glimmer.Platform.Image>()!;
        // Just 0.05 seconds into the second field's turn, so it is still faint; 0.6 seconds later
        // it must be exactly opaque.
        d.Run(2.05f);
        Assert.InRange(field.Color.A, 0.01f, 0.3f);
        d.Run(0.6f);
        Assert.Equal(1f, field.Color.A);
    }
}

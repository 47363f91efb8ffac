/*
 * Tests the hub in the middle of the wheel and the button that leads back to the levels during
 * play. The hub's symbol must stay upright while the dial turns, breathe with a spreading ring
 * while the wheel waits for its first tap, and rest otherwise. These checks step frame by frame
 * and read the symbol's world matrix, its scale and the ring's colour. The button is tapped at its
 * place on the screen, through the real hit testing, to show that the game beneath doesn't take
 * the touch as its own.
 */
using System.Numerics;
using Glimmer.Platform;
using Glimmer.WheelGame;
using Xunit;
using static Glimmer.Tests.WheelGame.WheelFixture;

namespace Glimmer.Tests.WheelGame;

public class WheelHubTests
{
    /// <summary>How far the object's world picture is turned, from its world matrix (0 = upright).</summary>
    private static float SeenTurnDegrees(SceneObject o)
    {
        // The world matrix is used because the local rotation would leave out the turn of the
        // parents. Its first row is where the x axis ends up: a quarter turn gives M11 = 0 and M12
        // = 1, hence 90 degrees.
        var m = o.WorldMatrix;
        return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }

    [Fact]
    public void TheHubSymbolStaysUprightAndUnsquashedWhileTheArrowTurns()
    {
        var (d, _, dial) = Open();
        StartRunning(d, "StartHard");
        var symbol = dial.Symbol!.Owner;
        for (int i = 0; i < 90; i++)
        {
            d.Frame();
            // Nobody taps, so the arrow may pass its colour within these frames. The dial's object
            // is then switched off and its symbol can no longer be seen.
            if (dial.GameOver) break;
            var m = symbol.WorldMatrix;
            Assert.Equal(0f, SeenTurnDegrees(symbol), 3);
            // As wide as it is high: a diamond stays a diamond.
            Assert.Equal(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length(), 3);
            Assert.True(d.IsSeen(symbol));
        }
        // Shows that the arrow did turn; a dial at rest would keep its symbol upright without any
        // work.
        Assert.NotEqual(0f, dial.Owner.LocalRotation);
    }

    [Fact]
    public void WhileTheWheelWaitsForItsFirstTapTheHubBreathesAndRingsSpreadButTheDialStaysStill()
    {
        var (d, c, dial) = Open();
        d.TapButton(nameof(Controller.StartHard));
        var symbol = dial.Symbol!.Owner;
        var ring = d.Object("Tap Ring");
        // The symbol's own size; the breathing has already begun on the frames of the tap.
        const float rest = 1f;
        // The extremes start at opposite ends, so the first frame sets both.
        float smallest = float.MaxValue, largest = 0f, strongestRing = 0f;
        int swells = 0;
        bool growing = false;
        float last = rest;
        // Three seconds of waiting.
        for (int i = 0; i < 180; i++)
        {
            d.Frame();
            Assert.Equal(0f, dial.Owner.LocalRotation);
            float s = symbol.LocalScale.X;
            smallest = MathF.Min(smallest, s);
            largest = MathF.Max(largest, s);
            // A swell is counted at its peak, on the first frame that shrinks after growth. Sizes
            // of 1.00, 1.05, 1.10 and 1.06 count one, at the last.
            if (growing && s < last) swells++;
            growing = s > last;
            last = s;
            if (ring.ActiveInHierarchy) strongestRing = MathF.Max(strongestRing, ring.Get<SpriteRenderer>()!.Color.A);
        }
        // The breath must grow by more than 8 percent to be noticed, and come back to within 1
        // percent of the resting size.
        Assert.True(largest > rest * 1.08f);
        Assert.True(smallest < rest * 1.01f);
        Assert.True(strongestRing > 0.5f);
        // Slow and soft: a couple of breaths in three seconds, far from a flicker.
        Assert.InRange(swells, 1, 3);
        // The ring takes the arrow's colour.
        var seen = ring.Get<SpriteRenderer>()!.Color;
        var arrow = dial.DialRenderer!.Color;
        // Alpha is left out, because the ring's strength changes as it spreads.
        Assert.Equal((arrow.R, arrow.G, arrow.B), (seen.R, seen.G, seen.B));

        TapScreen(d);
        d.Frame();
        Assert.False(dial.GameOver);
        Assert.False(ring.ActiveInHierarchy);
        // Compared without tolerance: the scale must be set back at once and not ease towards
        // rest.
        Assert.Equal(rest, symbol.LocalScale.X);
        Assert.Equal(0, c.Score);
    }

    [Fact]
    public void TheHubRestsAtTheMenu()
    {
        var (d, _, dial) = Open();
        d.TapButton(nameof(Controller.StartMedium));
        // Lets the hub breathe for a while first, so that leaving has something to stop.
        d.Run(0.7f);
        d.TapButton(nameof(Controller.Home));
        d.Frame();
        var ring = d.Object("Tap Ring");
        for (int i = 0; i < 90; i++)
        {
            d.Frame();
            Assert.False(ring.ActiveInHierarchy);
            Assert.Equal(1f, dial.Symbol!.Owner.LocalScale.X);
        }
    }

    public enum Moment { Ready, Running, AfterAHit }

    [Theory]
    [InlineData(Moment.Ready)]
    [InlineData(Moment.Running)]
    [InlineData(Moment.AfterAHit)]
    public void TheLevelsButtonDuringPlayLeavesForTheLevelsAndIsNoTapOfTheGame(Moment moment)
    {
        var (d, c, dial) = Open();
        d.TapButton(nameof(Controller.StartHard));
        // The moments build on one another: a tap sets the dial running, and only then can a hit
        // be made.
        if (moment != Moment.Ready) TapScreen(d);
        if (moment == Moment.AfterAHit) Hit(d, dial);
        // Kept from before the press: a touch that also reached the game would add a point and a
        // chime, or else count as a miss with its sound and shake.
        int score = c.Score;
        int chimes = d.Audio.TimesPlayed("Sfx/Chime");
        // Tapped where a finger would, through the real hit testing.
        var button = d.Object("Play Levels");
        Assert.True(d.IsSeen(button));
        Assert.True(button.Size.X >= 120f && button.Size.Y >= 120f);
        var at = d.ScreenPointOf(button);
        Assert.Same(button, d.Host.Input.HitTest(at));
        // Sixty units from the centre along both axes is the corner of a 120 by 120 square, so the
        // whole of that square must answer.
        Assert.Same(button, d.Host.Input.HitTest(at + new Vector2(60, 60)));
        d.Tap(at);

        Assert.True(c.menu);
        Assert.True(dial.GameOver);
        Assert.True(c.MenuCanvas!.ActiveInHierarchy);
        Assert.False(c.GameOverCanvas!.ActiveInHierarchy);
        Assert.False(c.TapCanvas!.ActiveInHierarchy);
        Assert.Equal(score, c.Score);
        Assert.Equal(chimes, d.Audio.TimesPlayed("Sfx/Chime"));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Wrong"));
        Assert.False(c.CameraObj!.isShaking);
        // The press was answered like any button's.
        Assert.True(d.Audio.TimesPlayed(d.Host.Ui.ClickSound!.Name) > 0);
        // The wheel stays behind the menu, and a new game starts afresh.
        Assert.True(c.Circles[2].ActiveInHierarchy);
        // The dial must stand still behind the menu. The half second also lets the menu settle,
        // since a level chosen right after a change of screen is ignored.
        float turn = dial.Owner.LocalRotation;
        d.Run(0.5f);
        Assert.Equal(turn, dial.Owner.LocalRotation);
        d.TapButton(nameof(Controller.StartEasy));
        // The score outlived the way back to the menu, as checked above; it is the new game that
        // clears it.
        Assert.Equal(0, c.Score);
        Assert.True(dial.GameOver);
    }

    [Fact]
    public void TheLevelsButtonIsGoneOnceTheGameIsOver()
    {
        var (d, c, _) = Open();
        StartRunning(d, "StartHard");
        // The arrow is still in block 0, which is never its first colour, so a second tap straight
        // away is a sure miss.
        TapScreen(d);
        Assert.True(c.GameOverCanvas!.ActiveInHierarchy);
        Assert.False(d.Object("Play Levels").ActiveInHierarchy);
    }
}

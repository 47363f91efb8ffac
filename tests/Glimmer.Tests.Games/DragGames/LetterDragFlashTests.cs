/*
 * Runs the letter game through the flash audit, first with the pop-up's glow in one colour at a
 * time, then over a whole group. The first test uses SceneFlash.Watch; the second feeds the audit
 * itself, as it has to act between frames.
 */
using Glimmer.DragGames;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.DragGames.LetterDragFixture;

namespace Glimmer.Tests.DragGames;

public class LetterDragFlashTests
{
    public static TheoryData<string> Triggers() => new(GameManager.FlickerTriggers);

    /// <summary>Each colour of the congratulation pop-up's glow, watched frame by frame, stays soft.</summary>
    [Theory]
    [MemberData(nameof(Triggers))]
    public void EveryColourOfTheFlickerPopUpStaysUnderTheFlashLimit(string trigger)
    {
        var (d, gm) = Playing();
        gm.showCongratulationPopUp();
        gm.Flicker_Animation!.SetTrigger(trigger);
        // 240 frames, four seconds of the one colour.
        var (audit, _) = SceneFlash.Watch(d, 4 * 60, null, "letters-" + trigger);
        Assert.True(audit.Passes, audit.Describe());
    }

    /// <summary>A group played through: the hints, the placing, the praise and the arrival of the pop-up.</summary>
    [Fact]
    public void AGroupPlayedThroughStaysUnderTheFlashLimit()
    {
        var (d, gm) = Playing();
        var audit = new Glimmer.Platform.FlashAudit(SceneFlash.Width, SceneFlash.Height);
        using var frame = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(audit.Width, audit.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
        // One bitmap serves all frames, so it goes to the audit before the next frame overwrites
        // it.
        d.AfterEachFrame = () =>
        {
            d.RenderFrame(frame);
            audit.Add(frame);
        };
        // B on C's slot is a miss, which puts the oops pop-up among the audited frames.
        Drop(d, 'B', 'C');
        d.Run(0.5f);
        PlaceThrough(d, gm, 'A', 'C');
        d.Run(ToPopUpSeconds + 1.5f);
        d.AfterEachFrame = null;
        Assert.True(gm.Filcker_Popup!.ActiveInHierarchy);
        Assert.True(audit.Passes, audit.Describe());
    }
}

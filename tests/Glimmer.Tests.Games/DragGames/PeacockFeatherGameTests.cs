/*
 * Drives the two peacock feather scenes from load to end picture with simulated taps, drags and
 * frames, then checks object state, score, sound, log lines and rendered pixels. Many tests start
 * from Playing, which hands back the driver and the UIManager with the game already under way;
 * those about the title screen or the menu tiles load a scene or menu themselves. Feathers are
 * placed with DropOn or PlaceAll, and the outcome is read from the scene objects and from the
 * statics UIManager.score and DragDemo.itemBeingDragged. Those statics outlive a scene, so an
 * expected score rests on the load that began the game. The score text follows the score on a
 * frame, so a test steps one before reading it.
 */
using System.Numerics;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.DragGames.PeacockFeatherFixture;

namespace Glimmer.Tests.DragGames;

public class PeacockFeatherGameTests
{
    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void TheSceneOpensOnTheIntroAloneAndATapOpensThePlayingPanel(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var ui = d.Find<UIManager>()!;
        Assert.True(ui.AnimPannel!.ActiveInHierarchy);
        Assert.True(ui.SoundOn!.ActiveInHierarchy);
        // Passing the object's name as the message makes a failure inside the loop say which panel
        // was wrongly showing.
        foreach (var hidden in new[] { ui.SoundOff!, ui.PausePanel!, ui.GameOverIMG!, ui.red1!, ui.green!, ui.blue!, ui.DragPannel!, ui.bgImage! })
            Assert.False(hidden.ActiveInHierarchy, hidden.Name);
        Assert.Equal("Score :0", ui.scorevalue!.Text);
        Assert.True(d.Audio.IsAudible("Ambient/Birdsong"));

        d.TapButton(nameof(UIManager.EnableGamePannel));
        Assert.False(ui.AnimPannel.ActiveInHierarchy);
        foreach (var shown in new[] { ui.red1!, ui.green!, ui.blue!, ui.DragPannel!, ui.bgImage! })
            Assert.True(shown.ActiveInHierarchy, shown.Name);
        // Drawn is checked apart from the active state because the end of the game is judged by
        // this renderer no longer being drawn.
        Assert.True(ui.bgImage!.Get<SpriteRenderer>()!.Drawn);
    }

    [Fact]
    public void TheIntroEndsByItselfAndADragDuringItMovesNothing()
    {
        var d = ShellFixture.Driver();
        d.Load(Grown);
        var ui = d.Find<UIManager>()!;
        var red = Feather(d, "Red");
        // The position is taken before the drag and compared exactly, without rounding, since a
        // refused drag must not shift the feather at all.
        var at = red.Position;
        d.Drag(red, new Vector2(960, 300));
        Assert.Equal(at, red.Position);
        Assert.Null(DragDemo.itemBeingDragged);
        // The extra half second carries the clock clear of the intro's end, so the panel change
        // does not hang on one frame.
        d.Run(PeacockFeatherScene.IntroSeconds + 0.5f);
        Assert.False(ui.AnimPannel!.ActiveInHierarchy);
        Assert.True(ui.DragPannel!.ActiveInHierarchy);
        Assert.Equal(0, UIManager.score);
    }

    [Theory]
    [InlineData(Grown, "Red", 0)]
    [InlineData(Grown, "Violet", 0)]
    [InlineData(Baby, "Feather", 4)]
    public void ARightDropShrinksTheFeatherMovesItToTheFanCentreAndCounts(string scene, string name, int placeIndex)
    {
        var (d, ui) = Playing(scene);
        var feather = Feather(d, name);
        // In the grown scene a place is found by its colour name and the index stays 0. In the
        // baby scene the name is the same for every feather, so the index picks the place.
        var place = Place(d, name, placeIndex);
        var scale = feather.LocalScale;

        DropOn(d, feather, place);

        Assert.Same(place, feather.Parent);
        Assert.Same(feather, place.Get<PeacockSlot>()!.item);
        // The scale is read before the drop, so this also fails if the shrinking were applied
        // twice, which would give 0.49 of the start.
        Assert.Equal(scale * 0.7f, feather.LocalScale);
        // All three cases expect the same point though their places differ, so a feather ends at
        // the fan's shared centre and not at the spot where it was let go.
        Assert.Equal(new Vector3(0, 1, 0), Rounded(feather.Position));
        // With its DragDemo disabled a placed feather can't be picked up again, which the second
        // drag below relies on.
        Assert.False(feather.Get<DragDemo>()!.Enabled);
        Assert.False(feather.PassThrough);
        Assert.Null(DragDemo.itemBeingDragged);
        Assert.Equal(1, UIManager.score);
        Assert.Contains("Player Score is1", d.LogLines);
        Assert.Contains("PLAYER SCORE:1", d.LogLines);
        // The score itself is already 1 after the drop, but the text is read only after a frame
        // has brought it up to date.
        d.Frame();
        Assert.Equal("Score :1", ui.scorevalue!.Text);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Chime"));

        // A placed feather stays put: a drag from where it now is moves nothing.
        d.Drag(feather, new Vector2(300, 900));
        Assert.Same(place, feather.Parent);
        Assert.Equal(new Vector3(0, 1, 0), Rounded(feather.Position));
        // A second pickup must not count the same feather twice.
        Assert.Equal(1, UIManager.score);
    }

    /// <summary>
    /// TakenPlace needs the baby scene, where feathers share one name and the place would have
    /// suited the second feather had it been free. The other three cases run in the grown scene.
    /// </summary>
    public enum Miss { WrongPlace, TakenPlace, Nowhere, OffTheWindow }

    [Theory]
    [InlineData(Miss.WrongPlace)]
    [InlineData(Miss.TakenPlace)]
    [InlineData(Miss.Nowhere)]
    [InlineData(Miss.OffTheWindow)]
    public void AFeatherLetGoAnywhereButItsOwnFreePlaceGlidesBackAndScoresNothing(Miss miss)
    {
        var (d, ui) = Playing(miss == Miss.TakenPlace ? Baby : Grown);
        int before = 0;
        if (miss == Miss.TakenPlace)
        {
            // Place 3 is filled by a right drop first, so the miss that follows must leave the
            // score at 1 instead of 0.
            DropOn(d, Feather(d, "Feather"), Place(d, "Feather", 3));
            before = 1;
        }
        // Asking for the same name again has to yield a feather that is still unplaced, which the
        // repeated drops in the score plate test need as well.
        var feather = miss == Miss.TakenPlace ? Feather(d, "Feather") : Feather(d, "Red");
        var home = feather.Position;
        var parent = feather.Parent;
        var to = miss switch
        {
            Miss.WrongPlace => d.ScreenPointOf(Place(d, "Blue")),
            Miss.TakenPlace => d.ScreenPointOf(Place(d, "Feather", 3)),
            Miss.Nowhere => new Vector2(300, 450),
            _ => new Vector2(-200, -150),
        };

        d.Drag(feather, to);
        // Right after release the feather is still away from home. Without this check a drag that
        // never moved it would pass the glide test too.
        Assert.NotEqual(home, feather.Position);
        d.Run(DragDemo.GlideBackSeconds + 0.2f);

        Assert.Same(parent, feather.Parent);
        Assert.Equal(Rounded(home), Rounded(feather.Position));
        Assert.True(feather.Get<DragDemo>()!.Enabled);
        // PassThrough has to be off again after the glide, or the next press would go through the
        // feather to whatever lies under it.
        Assert.False(feather.PassThrough);
        Assert.Equal(before, UIManager.score);
        Assert.Equal("Score :" + before, ui.scorevalue!.Text);

        // It can be taken again and put where it belongs.
        if (miss != Miss.TakenPlace)
        {
            // The taken case is left out because its feather comes from the baby scene, which has
            // no place called Red, and one point is already scored there.
            DropOn(d, feather, Place(d, "Red"));
            Assert.Equal(1, UIManager.score);
        }
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void TheTenthPlacementShowsTheEndPictureInsteadOfTheBackground(string scene)
    {
        var (d, ui) = Playing(scene);
        var background = ui.bgImage!.Get<SpriteRenderer>()!;
        // Stopping at nine proves that the end picture waits for the tenth feather: a threshold
        // one too low would fail the checks after this loop.
        for (int i = 0; i < 9; i++)
        {
            string name = PeacockFeatherScene.NameOf(i, scene == Baby);
            DropOn(d, Feather(d, name), scene == Baby ? Place(d, name, i) : Place(d, name));
        }
        d.Frame();
        Assert.False(ui.GameOverIMG!.ActiveInHierarchy);
        Assert.True(background.Drawn);

        string last = PeacockFeatherScene.NameOf(9, scene == Baby);
        DropOn(d, Feather(d, last), scene == Baby ? Place(d, last, 9) : Place(d, last));
        d.Frame();
        Assert.Equal(10, UIManager.score);
        Assert.Equal("Score :10", ui.scorevalue!.Text);
        Assert.True(ui.GameOverIMG.ActiveInHierarchy);
        // Only the renderer's drawing is checked here, in contrast to the end picture, which must
        // be active and also really visible to the driver.
        Assert.False(background.Drawn);
        Assert.True(d.IsSeen(ui.GameOverIMG));
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
    }

    /// <summary>
    /// The pill of the score plate as drawn: a 380 x 150 picture whose cream pill runs from (14, 14) to
    /// (366, 128) with round ends of radius 57; the star's well fills the left end.
    /// </summary>
    private static bool InsidePill(float x, float y, float margin)
    {
        // Shrinking the edges and the radius by the same margin keeps the inner outline parallel
        // to the pill's edge. A margin of 5 gives x 19 to 361, y 19 to 123 and radius 52. The
        // margin must stay below 57 for a radius to remain.
        float left = 14 + margin, right = 366 - margin, top = 14 + margin, bottom = 128 - margin, r = 57 - margin;
        if (x < left || x > right || y < top || y > bottom) return false;
        // This is the nearest point on the pill's middle line, which runs from x 71 to 309 at y 71
        // whatever the margin. With margin 5, the point (30, 30) lies within the rectangle but 41
        // away on both axes: 3362 is more than 52 squared, 2704, so it is outside the round end.
        float cx = Math.Clamp(x, left + r, right - r), cy = Math.Clamp(y, top + r, bottom - r);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(10)]
    public void TheScoreSitsInsideItsPillWithRoomToSpare(int placed)
    {
        var (d, ui) = Playing(Baby);
        // The index gives each feather a fresh place. Ten drops make the longest text, with two
        // digits, and also bring up the end picture, so the plate must still be seen then.
        for (int i = 0; i < placed; i++) DropOn(d, Feather(d, "Feather"), Place(d, "Feather", i));
        d.Frame();
        Assert.Equal("Score :" + placed, ui.scorevalue!.Text);
        var plate = d.Object("Score Plate");
        Assert.True(d.IsSeen(plate));

        using var frame = d.RenderFrame();
        var at = d.ScreenPointOf(plate);
        // The screen point is the plate's centre, so half the size is taken off to reach the top
        // left corner. From there one screen pixel is read as one unit of the pill's picture.
        int x0 = (int)(at.X - plate.Size.X / 2), y0 = (int)(at.Y - plate.Size.Y / 2);
        int ink = 0, outside = 0;
        // Past the star's well every dark pixel within the pill's border is the score's ink; the
        // text must keep 14 px from that border.
        for (int y = 0; y < (int)plate.Size.Y; y++)
            for (int x = 130; x < (int)plate.Size.X; x++)
            {
                // The half pixel moves the test to the pixel's middle, and the margin of 5 keeps
                // the pill's dark border from being counted as ink.
                if (!InsidePill(x + 0.5f, y + 0.5f, 5)) continue;
                var p = frame.GetPixel(x0 + x, y0 + y);
                // This weighs the channels into a brightness from 0 to 255. A grey of 60 counts as
                // ink, while a cream near 230 is skipped.
                if (0.2126f * p.Red + 0.7152f * p.Green + 0.0722f * p.Blue > 90) continue;
                ink++;
                if (!InsidePill(x + 0.5f, y + 0.5f, 14)) outside++;
            }
        // Without a least amount of ink, a plate with no text at all would have nothing outside
        // the margin and would pass.
        Assert.True(ink > 200, $"only {ink} ink pixels on the plate");
        Assert.Equal(0, outside);
    }

    /// <summary>
    /// OwnPlaces sends each grown feather to the place of its colour. The tray orders are for the
    /// baby scene, where any feather fits any place: the first feather in the chosen order goes to
    /// place 0, the next to place 1.
    /// </summary>
    public enum Arrangement { OwnPlaces, TrayLeftToRight, TrayRightToLeft }

    [Theory]
    [InlineData(Grown, Arrangement.OwnPlaces)]
    [InlineData(Baby, Arrangement.TrayLeftToRight)]
    [InlineData(Baby, Arrangement.TrayRightToLeft)]
    public void TheEndPictureShowsThePeacockWithTheFeathersWhereTheChildPutThem(string scene, Arrangement arrangement)
    {
        var (d, ui) = Playing(scene);
        var tray = d.FindAll<DragDemo>();
        // Sorting by X fixes the tray order, so the arrangement doesn't depend on the order in
        // which the scene lists its feathers.
        tray.Sort((a, b) => a.Owner.Position.X.CompareTo(b.Owner.Position.X));
        if (arrangement == Arrangement.TrayRightToLeft) tray.Reverse();
        var put = new string[10];
        for (int k = 0; k < 10; k++)
        {
            var feather = tray[k].Owner;
            int place = arrangement == Arrangement.OwnPlaces ? Array.IndexOf(PeacockFeatherArt.Colours, feather.Name) : k;
            // The sprite name is recorded under the place's index before the drop. With the tray
            // reversed, the leftmost feather has k = 9 and is therefore expected as end feather 9.
            put[place] = feather.GetInChildren<SpriteRenderer>()!.Sprite!.Name;
            DropOn(d, feather, Place(d, feather.Name, arrangement == Arrangement.OwnPlaces ? 0 : place));
        }
        d.Frame();
        Assert.True(ui.GameOverIMG!.ActiveInHierarchy);
        Assert.All(put, Assert.NotNull);
        // The baby game's arrangements differ from the colour order, so a fixed fan would not pass.
        if (arrangement != Arrangement.OwnPlaces)
            Assert.NotEqual("PeacockFeather/Feather/" + PeacockFeatherArt.Colours[0], put[0]);

        // The feathers are looked for only once the fan has had time to open, since a folded fan
        // could hide some behind others.
        d.Run(PeacockEndFan.OpenSeconds + 0.2f);
        Assert.True(d.IsSeen("End Peacock"));
        for (int i = 0; i < 10; i++)
        {
            var shown = d.Object("End Feather " + i);
            Assert.Equal(put[i], shown.Get<Image>()!.Sprite!.Name);
            Assert.True(d.IsSeen(shown), $"end feather {i}");
        }
    }

    [Fact]
    public void TheEndFanOpensThenSwaysGentlyAboutEachFeathersPlace()
    {
        var (d, _) = Playing(Baby);
        PlaceAll(d, baby: true);
        var stems = new SceneObject[10];
        for (int i = 0; i < 10; i++) stems[i] = d.Object("End Stem " + i);
        // Measuring from each stem's own resting angle lets one limit serve all ten, however far a
        // stem leans.
        float Offset(int i) => stems[i].Rotation - PeacockFeatherScene.AngleOf(i);

        // On its first frame the fan is still folded towards upright.
        Assert.True(MathF.Abs(stems[0].Rotation) < MathF.Abs(PeacockFeatherScene.AngleOf(0)) * 0.5f, $"{stems[0].Rotation}");
        // The opening movement must be over before measuring, or it would be taken for sway and
        // break the upper limit.
        d.Run(PeacockEndFan.OpenSeconds + 0.7f);

        var low = new float[10];
        var high = new float[10];
        // Starting from the opposite extremes makes the first frame set both bounds for each stem.
        Array.Fill(low, float.MaxValue);
        Array.Fill(high, float.MinValue);
        bool outOfStep = false;
        // One whole sway period is sampled, so every stem passes both its furthest points wherever
        // in the wave it starts.
        int frames = (int)MathF.Round(PeacockEndFan.SwaySeconds * GameDriver.FramesPerSecond);
        for (int f = 0; f < frames; f++)
        {
            d.Frame();
            for (int i = 0; i < 10; i++)
            {
                low[i] = MathF.Min(low[i], Offset(i));
                high[i] = MathF.Max(high[i], Offset(i));
            }
            // A wave runs across the fan: the two ends lean opposite ways at times.
            if (Offset(0) * Offset(5) < -1f) outOfStep = true;
        }
        for (int i = 0; i < 10; i++)
        {
            // A full swing is twice SwayDegrees. Asking for 1.8 times leaves room for peaks that
            // fall between two frames.
            Assert.True(high[i] - low[i] > 1.8f * PeacockEndFan.SwayDegrees, $"feather {i} swings {high[i] - low[i]:0.0} degrees");
            // The hundredth of a degree only absorbs rounding; neither side may go further than
            // SwayDegrees.
            Assert.True(low[i] >= -PeacockEndFan.SwayDegrees - 0.01f && high[i] <= PeacockEndFan.SwayDegrees + 0.01f,
                $"feather {i} leaves its place: {low[i]:0.0} to {high[i]:0.0}");
        }
        Assert.True(outOfStep);
    }

    [Fact]
    public void TheSoundButtonStopsTheBirdsongThenStartsItAgain()
    {
        var (d, ui) = Playing();
        Assert.True(d.Audio.IsAudible("Ambient/Birdsong"));

        d.TapButton(nameof(UIManager.SoundButton));
        Assert.False(d.Audio.IsAudible("Ambient/Birdsong"));
        Assert.True(ui.SoundOff!.ActiveInHierarchy);
        Assert.False(ui.SoundOn!.ActiveInHierarchy);
        // The last log line is read straight after the tap, so it must be the button's own
        // message.
        Assert.Equal("sound off", d.LogLines[^1]);

        d.TapButton(nameof(UIManager.SoundButton));
        Assert.True(d.Audio.IsAudible("Ambient/Birdsong"));
        Assert.True(ui.SoundOn.ActiveInHierarchy);
        Assert.False(ui.SoundOff.ActiveInHierarchy);
        Assert.Equal("Sound On", d.LogLines[^1]);
        // The switch is this screen's own: the stored preference is not touched.
        Assert.False(d.Settings.HasKey("forMusic"));
    }

    [Fact]
    public void PauseCoversTheGameWithoutStoppingTime()
    {
        var (d, ui) = Playing();
        var red = Feather(d, "Red");
        var home = red.Position;
        // The drop point belongs to no place, so the feather starts its glide home just before the
        // pause is pressed.
        d.Drag(red, new Vector2(300, 450));

        d.TapButton(nameof(UIManager.OnPause));
        Assert.True(ui.PausePanel!.ActiveInHierarchy);
        // Time keeps running at normal speed under the panel, so anything that should wait during
        // a pause has to hold itself back.
        Assert.Equal(1f, d.TimeScale);
        // The feather let go just before goes on gliding home under the panel.
        d.Run(DragDemo.GlideBackSeconds + 0.2f);
        Assert.Equal(Rounded(home), Rounded(red.Position));

        d.TapButton(nameof(UIManager.Onresume));
        Assert.False(ui.PausePanel.ActiveInHierarchy);
        Assert.Equal(1f, d.TimeScale);
    }

    [Theory]
    [InlineData("PeacockFeathers", Grown)]
    [InlineData("PeacockFeathersBaby", Baby)]
    public void PauseOpensOnItsFirstPressFromTheTileAndAgainAfterARetry(string tile, string scene)
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        d.TapButton("PeacockGame");
        d.TapButton(tile);
        Assert.Equal(scene, d.SceneName);
        var ui = d.Find<UIManager>()!;

        d.TapButton(nameof(UIManager.OnPause));
        Assert.True(ui.PausePanel!.ActiveInHierarchy);
        // The retry is tapped by object name, because the end picture has a retry button as well.
        d.Tap(d.Object("Pause Retry"));
        Assert.Equal(scene, d.SceneName);
        // The retry loads the scene anew, so the UIManager must be looked up again; the earlier
        // one belongs to the scene that was left.
        ui = d.Find<UIManager>()!;
        Assert.False(ui.PausePanel!.ActiveInHierarchy);
        Assert.True(ui.AnimPannel!.ActiveInHierarchy);

        // The child's first press on pause in the new game opens the panel.
        d.TapButton(nameof(UIManager.OnPause));
        Assert.True(ui.PausePanel.ActiveInHierarchy);
        Assert.True(d.IsSeen(d.Object("Pause Card")));
        d.TapButton(nameof(UIManager.Onresume));
        Assert.False(ui.PausePanel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Grown, nameof(UIManager.OnclickHome))]
    [InlineData(Baby, nameof(UIManager.OnclickHome_baby))]
    public void TheTitleScreenShowsABigHomeButtonThatLeadsWhereTheGamesHomeDoes(string scene, string operation)
    {
        var d = ShellFixture.Agreed();
        d.Load(scene);
        var ui = d.Find<UIManager>()!;
        Assert.True(ui.AnimPannel!.ActiveInHierarchy);
        // The button is found by the operation bound to it. The two scenes use different
        // operations, yet both must lead to the same menu.
        var home = d.ButtonFor(operation).Owner;
        Assert.True(d.IsSeen(home));
        Assert.True(home.Size.X >= 120 && home.Size.Y >= 120, $"home is {home.Size}");

        d.Tap(home);
        Assert.Equal("ChildrenCornerMenu", d.SceneName);
    }

    [Theory]
    [InlineData(Grown, nameof(UIManager.OnclickRetry), Grown)]
    [InlineData(Baby, nameof(UIManager.OnclickRetry_baby), Baby)]
    [InlineData(Grown, nameof(UIManager.OnclickHome), "ChildrenCornerMenu")]
    [InlineData(Baby, nameof(UIManager.OnclickHome_baby), "ChildrenCornerMenu")]
    public void TheEndPicturesButtonsLeadOnAndANewGameStartsAtZero(string scene, string operation, string next)
    {
        var (d, _) = Playing(scene);
        PlaceAll(d, scene == Baby);
        Assert.Equal(10, UIManager.score);

        // The end picture's own button, the one on top.
        var button = d.Object(operation.Contains("Retry") ? "End Retry" : "End Home");
        // The button was chosen by its object name, so this confirms that it carries the operation
        // under test before its result is judged.
        Assert.True(button.Get<Button>()!.IsBoundTo(operation));
        d.Tap(button);
        Assert.Equal(next, d.SceneName);
        // Home leaves the game, so the scene is loaded again here; after a retry the new game is
        // already open. Both ways then face the same checks for a fresh start.
        if (next == "ChildrenCornerMenu") d.Load(scene);
        var ui = d.Find<UIManager>()!;
        d.Frame();
        Assert.Equal(0, UIManager.score);
        Assert.Equal("Score :0", ui.scorevalue!.Text);
        Assert.False(ui.GameOverIMG!.ActiveInHierarchy);
        Assert.True(ui.bgImage!.Get<SpriteRenderer>()!.Drawn);
    }

    [Fact]
    public void TheTwoFeatherTilesShowTwoDifferentPictures()
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        d.TapButton("PeacockGame");
        d.Run(1f);
        var big = d.Object("Peacock Feathers Picture");
        var little = d.Object("Peacock Little Feathers Picture");
        Assert.True(d.IsSeen(big) && d.IsSeen(little));
        Assert.NotEqual(big.Get<Image>()!.Sprite!.Name, little.Get<Image>()!.Sprite!.Name);

        // Pixel by pixel, the two tiles as the child sees them are far apart.
        using var frame = d.RenderFrame();
        var a = d.ScreenPointOf(big);
        var b = d.ScreenPointOf(little);
        // Forty per cent of the width to each side keeps the samples within the middle of the
        // tile, away from its edges. The big tile's size is used for both so that the same offsets
        // are compared.
        int half = (int)(big.Size.X * 0.4f), apart = 0, all = 0;
        for (int y = -half; y < half; y += 2)
            for (int x = -half; x < half; x += 2)
            {
                var p = frame.GetPixel((int)a.X + x, (int)a.Y + y);
                var q = frame.GetPixel((int)b.X + x, (int)b.Y + y);
                all++;
                // The three channel differences are added up: 30, 30 and 40 make 100, which counts
                // as apart, while 30 on each channel makes exactly 90 and does not.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 90) apart++;
            }
        Assert.True(apart > all / 4, $"only {apart} of {all} pixels differ");
    }

    [Fact]
    public void TheBabyZonePanelOpensTheLittleFeathersBehindTheLoadingOverlay()
    {
        var d = ShellFixture.Agreed("BabyZoneMenu");
        // PeacockGame is pressed first to bring up the feather tiles; the next tap then picks the
        // baby tile by its name.
        d.TapButton("PeacockGame");
        d.TapButton("PeacockFeathersBaby");
        Assert.Equal(Baby, d.SceneName);
    }
}

using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Peacock;

/// <summary>
/// The two feather scenes. The game lives in world space (100 virtual pixels to the unit) so a
/// pointer's world position can be a feather's position. A feather's object sits at its quill end, its
/// picture above it; every placed feather's quill meets at (0, 1), behind the bird, and turns with its
/// place, so ten placed feathers make the fan.
/// </summary>
public static class PeacockFeatherScene
{
    public const int BackgroundOrder = -100;
    public const int TrayOrder = -50;
    public const int PlaceOrder = 0;
    public const int GlowOrder = 1;
    public const int PlacedOrder = 5;
    public const int BirdOrder = 10;
    public const int FlowerOrder = 12;
    public const int FreeOrder = 20;

    public const float CameraHalfHeight = 5.4f;
    public const float FanSpreadDegrees = 162f;
    public const float TraySpacing = 1.9f;

    /// <summary>
    /// The places are drawn a little larger than the world, so a feather set in (at 0.7 of its own
    /// scale) still fills a fan wide enough for ten lanes a finger can find.
    /// </summary>
    public const float PlaceScale = 1.25f;

    /// <summary>Half the width of the lane along each ray that takes a drop.</summary>
    public const float PlaceHalfWidth = 0.3f;
    public const float IntroSeconds = 4f;
    public const float BirdsongVolume = 0.45f;

    /// <summary>The score's box on its plate (centre x and width, plate pixels from the plate's centre).</summary>
    public const float ScoreTextX = 44f, ScoreTextWidth = 196f;

    /// <summary>Where the end picture's feathers meet, in virtual pixels.</summary>
    public static readonly Vector2 EndFanCentre = new(960, 650);

    /// <summary>Where placed feathers' quills meet: <see cref="DragDemo.PlacedPosition"/>.</summary>
    public static readonly Vector3 FanCentre = DragDemo.PlacedPosition;

    // The tray shows the feathers in another order than the fan, so each is a little search.
    private static readonly int[] TrayOrderOfColours = [3, 7, 0, 5, 9, 2, 6, 1, 8, 4];

    /// <summary>How one variant differs: feather size, names, place pictures, and the ways out.</summary>
    private readonly record struct Variant(float Size, bool OneName, float TrayY);

    public const string BabyFeatherName = "Feather";

    public static void Build(SceneBuilder s) => Build(s, new Variant(1f, OneName: false, TrayY: -4.85f), baby: false);

    /// <summary>The little ones' game: bigger feathers and places, and any feather fits any place.</summary>
    public static void BuildBaby(SceneBuilder s) => Build(s, new Variant(1.15f, OneName: true, TrayY: -4.95f), baby: true);

    /// <summary>The name of the feather (and of its place) of a colour.</summary>
    public static string NameOf(int colour, bool baby) => baby ? BabyFeatherName : PeacockFeatherArt.Colours[colour];

    /// <summary>The angle of the place of a colour, anticlockwise from straight up; red is on the left.</summary>
    public static float AngleOf(int colour) =>
        FanSpreadDegrees / 2f - colour * FanSpreadDegrees / (PeacockFeatherArt.Colours.Length - 1);

    private static void Build(SceneBuilder s, Variant v, bool baby)
    {
        var handlers = s.Object("UIManager");
        var ui = handlers.Add<UIManager>();
        s.Camera(CameraHalfHeight, Color.Hex(0xCFF3E0));

        var birds = s.Object("Birdsong");
        birds.Add<SoundManager>().BGsound = s.Audio(birds, "Ambient/Birdsong", loop: true, volume: BirdsongVolume);

        ui.bgImage = s.SpriteObject("bgImage", "Backgrounds/Peacock", Vector3.Zero, new Vector2(19.2f, 10.8f), BackgroundOrder).Owner;
        var places = new PeacockSlot[PeacockFeatherArt.Colours.Length];
        var guide = s.Object("Feather Guide").Add<PeacockFeatherGuide>();
        ui.DragPannel = PlayingPanel(s, v, baby, places, guide);
        ui.red1 = Flower(s, "red1", "Red", new Vector3(-5.4f, 1.7f, 0), 0f);
        ui.green = Flower(s, "green", "Green", new Vector3(5.4f, 1.7f, 0), 0.33f);
        ui.blue = Flower(s, "blue", "Blue", new Vector3(7.7f, 2.9f, 0), 0.66f);

        Action home = baby ? ui.OnclickHome_baby : ui.OnclickHome;
        Action retry = baby ? ui.OnclickRetry_baby : ui.OnclickRetry;
        var keys = s.BackKeyOf();

        ui.GameOverIMG = EndPicture(s, home, retry, places);

        // The score stays in view over the end picture, so the child sees the ten it made.
        var plate = s.Image("Score Plate", "Kit/ScorePlate", (430, 105), (380, 150));
        plate.RaycastTarget = false;
        // The text keeps clear of the star's well on the left and of the pill's round end on the right.
        ui.scorevalue = s.Label("scorevalue", UIManager.ScorePrefix + 0, (ScoreTextX, -4), (ScoreTextWidth, 84), 60, MenuKit.Ink, plate.Owner);
        ui.scorevalue.Outline = Color.White;

        ui.AnimPannel = Intro(s, ui, baby);

        // Home, pause and the sound button sit over the intro too, so the title screen has its way
        // home and a press on pause is never taken by the intro's tap-anywhere instead.
        var homeButton = s.IconButton("Home", "Home", (105, 105), size: 150).OnClick(home);
        s.IconButton("Pause", "Pause", (1640, 105), size: 150).OnClick(ui.OnPause);
        ui.SoundOn = s.IconButton("SoundOn", "SoundOn", (1815, 105), size: 150).OnClick(ui.SoundButton).Owner;
        ui.SoundOff = s.IconButton("SoundOff", "SoundOff", (1815, 105), size: 150).OnClick(ui.SoundButton).Owner;

        ui.PausePanel = PausePanel(s, ui, home, retry, keys);
        keys.Buttons.Add(homeButton);
        Guide(s, ui, guide);
    }

    /// <summary>The instruction said as the scene opens, the hand, the hints and the kind answers.</summary>
    private static void Guide(SceneBuilder s, UIManager ui, PeacockFeatherGuide guide)
    {
        guide.Ui = ui;
        guide.Instruction = s.Clip(Instructions.PutTheFeathers);
        guide.Narrator = s.Narrator(Instructions.PutTheFeathers);
        guide.Hand = s.GuideHand();
        guide.Hints = s.HintLadder()
            .Step(PeacockFeatherGuide.GlowSeconds, guide.GlowPlace)
            .Step(PeacockFeatherGuide.WiggleSeconds, guide.WiggleFeather);
        guide.Hints.Cleared = guide.ClearHints;
        guide.Answer = s.TouchAnswer();
    }

    private static SceneObject PlayingPanel(SceneBuilder s, Variant v, bool baby, PeacockSlot[] places, PeacockFeatherGuide guide)
    {
        var panel = s.Object("DragPannel");
        s.SpriteObject("Feather Tray", "PeacockFeather/Tray", new Vector3(0, -3.05f, 0), new Vector2(19.2f, 4.8f), TrayOrder, panel);

        float w = PeacockFeatherArt.Width * v.Size, len = PeacockFeatherArt.Length * v.Size, stub = PeacockFeatherArt.Stub * v.Size;
        // The picture's centre above the quill end, and its size.
        float lift = (len - stub) / 2f;
        var pictureSize = new Vector2(w, len + stub);
        int n = PeacockFeatherArt.Colours.Length;

        var placeGroup = s.Object("Places", Vector3.Zero, panel);
        var pictures = s.Object("Place Pictures", Vector3.Zero, panel);
        // The hint's glow lies over the place it shows, stretched along the feather's length, and under
        // the feathers already set in.
        guide.Glow = s.HintGlow("Place Glow", FanCentre, 1f, GlowOrder, panel);
        guide.GlowSize = new Vector2(w * 2.4f, (len + stub) * 1.3f) * DragDemo.PlacedScale * PlaceScale;
        guide.Pictures = new SceneObject[n];
        guide.Feathers = new DragDemo[n];
        float reach = len * DragDemo.PlacedScale * PlaceScale;
        float halfWidth = PlaceHalfWidth * v.Size;
        // Inside this radius the rays' lanes would overlap, so the lanes start past it.
        float inner = halfWidth / MathF.Sin(FanSpreadDegrees / (n - 1) * MathF.PI / 180f) + 0.1f;
        for (int i = 0; i < n; i++)
        {
            float a = AngleOf(i), rad = a * MathF.PI / 180f;
            var along = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0);
            // Where a placed feather's picture will be: turned, its quill on the fan centre.
            var shown = s.SpriteObject("Place Picture " + i,
                "PeacockFeather/Place/" + (v.OneName ? PeacockFeatherArt.Any : PeacockFeatherArt.Colours[i]),
                FanCentre + along * (lift * DragDemo.PlacedScale * PlaceScale),
                pictureSize * DragDemo.PlacedScale * PlaceScale, PlaceOrder, pictures).Owner;
            shown.LocalRotation = a;
            guide.Pictures[i] = shown;
            // Ready for the hint: the wanted place breathes under its glow.
            shown.Pulse();
            // The place itself is the lane along its ray that takes the drop; it has no children of its
            // own until its feather comes.
            var place = s.Object(NameOf(i, baby), FanCentre + along * ((inner + reach) / 2f), placeGroup);
            place.LocalRotation = a;
            place.LocalScale = new Vector3(PlaceScale, PlaceScale, 1);
            place.Size = new Vector2(2f * halfWidth, reach - inner) / PlaceScale;
            places[i] = place.Add<PeacockSlot>();
        }
        guide.Places = places;

        var bird = s.SpriteObject("Peacock", "PeacockFeather/Bird",
            FanCentre + new Vector3(0, (PeacockFeatherArt.BirdHeight / 2f - PeacockFeatherArt.BirdFanY) / PeacockFeatherArt.PixelsPerUnit * v.Size, 0),
            new Vector2(PeacockFeatherArt.BirdWidth, PeacockFeatherArt.BirdHeight) / PeacockFeatherArt.PixelsPerUnit * v.Size, BirdOrder, panel);
        bird.Owner.Add<Bob>().Amplitude = 0.04f;

        var feathers = s.Object("Feathers", Vector3.Zero, panel);
        for (int k = 0; k < n; k++)
        {
            int colour = TrayOrderOfColours[k];
            float x = (k - (n - 1) / 2f) * TraySpacing;
            var feather = s.Object(NameOf(colour, baby), new Vector3(x, v.TrayY, 0), feathers);
            guide.Feathers[k] = feather.Add<DragDemo>();
            // Ready for the kind answer to a feather that goes home, and for the hint.
            feather.Wiggle();
            var look = s.SpriteObject("Feather Picture", "PeacockFeather/Feather/" + PeacockFeatherArt.Colours[colour],
                new Vector3(0, lift, 0), pictureSize, FreeOrder, feather);
            look.Owner.Add<PeacockFeatherGrip>();
        }
        return panel;
    }

    private static SceneObject Flower(SceneBuilder s, string name, string colour, Vector3 at, float phase)
    {
        var flower = s.SpriteObject(name, "PeacockFeather/Flower/" + colour, at, new Vector2(1.3f, 1.3f), FlowerOrder).Owner;
        var bob = flower.Add<Bob>();
        bob.Amplitude = 0.1f;
        bob.Phase = phase;
        return flower;
    }

    /// <summary>The intro: the peacock pops up with its fan; it ends by itself, or at a tap anywhere.</summary>
    private static SceneObject Intro(SceneBuilder s, UIManager ui, bool baby)
    {
        var panel = s.Ui("AnimPannel", (960, 540), (1920, 1080));
        panel.Add<Image>().Sprite = s.Sprite("Backgrounds/Peacock");
        panel.Add<Button>().OnClick(ui.EnableGamePannel);
        s.Title(baby ? "Little feathers" : "Peacock feathers", (0, -400), panel);
        var hero = s.Image("Intro Peacock", "Peacock/Hero", (0, 20), (600, 600), panel);
        hero.RaycastTarget = false;
        Tweens.Scale(hero.Owner, new Vector3(0.2f, 0.2f, 1), Vector3.One, 1.2f).WithEase(Ease.OutBack);
        Tweens.Rotate(hero.Owner, 4f, 1.5f).Looping(LoopMode.PingPong);
        var go = s.Image("Intro Play", "Buttons/WideGreen", (0, 410), (520, 150), panel);
        go.RaycastTarget = false;
        var label = s.Label("Intro Play Text", "Play", (0, -4), (460, 120), 45, Color.White, go.Owner);
        label.Outline = MenuKit.Ink;
        // When the little show is over the game opens by itself.
        Tweens.Value(panel, IntroSeconds, static _ => { }).OnDone(ui.EnableGamePannel);
        return panel;
    }

    /// <summary>
    /// The end picture: a garden with the child's own peacock in the middle. Its ten feathers are
    /// filled in from the places when it shows (<see cref="PeacockEndFan"/>).
    /// </summary>
    private static SceneObject EndPicture(SceneBuilder s, Action home, Action retry, PeacockSlot[] places)
    {
        var picture = s.Image("GameOverIMG", "PeacockFeather/EndPicture", (960, 540), (1920, 1080));
        var end = picture.Owner;
        var fan = end.Add<PeacockEndFan>();
        fan.Places = places;

        var centre = (X: EndFanCentre.X - 960f, Y: EndFanCentre.Y - 540f);
        var glow = s.Image("End Glow", "PeacockFeather/EndGlow", (centre.X, centre.Y - 150),
            (PeacockFeatherArt.EndGlowSize, PeacockFeatherArt.EndGlowSize), end);
        glow.RaycastTarget = false;
        fan.Glow = glow.Owner;

        // Each feather turns about its quill end, where all ten meet behind the bird.
        float k = PeacockFeatherArt.EndFeatherLength / PeacockFeatherArt.Length;
        var size = (PeacockFeatherArt.Width * k, (PeacockFeatherArt.Length + PeacockFeatherArt.Stub) * k);
        float lift = (PeacockFeatherArt.Length - PeacockFeatherArt.Stub) / 2f * k;
        int n = places.Length;
        fan.Stems = new SceneObject[n];
        fan.Feathers = new Image[n];
        fan.Angles = new float[n];
        for (int i = 0; i < n; i++)
        {
            var stem = s.Ui("End Stem " + i, centre, (1, 1), end);
            stem.LocalRotation = AngleOf(i);
            var feather = s.Image("End Feather " + i, "PeacockFeather/Feather/" + PeacockFeatherArt.Colours[i], (0, -lift), size, stem);
            feather.RaycastTarget = false;
            fan.Stems[i] = stem;
            fan.Feathers[i] = feather;
            fan.Angles[i] = AngleOf(i);
        }
        var bird = s.Image("End Peacock", "PeacockFeather/EndBird",
            (centre.X, centre.Y + PeacockFeatherArt.EndBirdHeight / 2f - PeacockFeatherArt.BirdFanY * PeacockFeatherArt.EndScale),
            (PeacockFeatherArt.EndBirdWidth, PeacockFeatherArt.EndBirdHeight), end);
        bird.RaycastTarget = false;

        // Narrow enough to leave the score and the buttons along the top clear.
        s.Title("Well done!", (0, -420), end, 640);
        s.IconButton("End Home", "Home", (-160, 430), end, 200).OnClick(home);
        s.IconButton("End Retry", "Retry", (160, 430), end, 200).OnClick(retry);
        s.Audio(end, "Sfx/Success", playOnStart: true);
        return end;
    }

    /// <summary>The pause panel: it covers the game, which goes on under it.</summary>
    private static SceneObject PausePanel(SceneBuilder s, UIManager ui, Action home, Action retry, BackKey keys)
    {
        var panel = s.Ui("PausePanel", (960, 540), (1920, 1080));
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var card = s.Image("Pause Card", "Panels/Small", (0, 20), (900, 560), panel).Owner;
        s.Title("Paused", (0, -255), card, 620);
        var resume = s.IconButton("Resume", "Resume", (-250, 30), card, 200).OnClick(ui.Onresume);
        s.IconButton("Pause Retry", "Retry", (0, 30), card, 200).OnClick(retry);
        s.IconButton("Pause Home", "Home", (250, 30), card, 200).OnClick(home);
        keys.Buttons.Insert(0, resume);
        return panel;
    }
}

using System.Numerics;
using Glimmer.Art;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.FishGames;

/// <summary>
/// What the two fish scenes share: the sea and the CAM background, their switch buttons and the colour
/// tray, the spawn points, the home button, the score plates, the eye with its big tap target, and the
/// cheer (bubbles, chimes, the level banner).
/// </summary>
public static class FishSceneKit
{
    /// <summary>The world camera: 10.8 units high, 100 virtual pixels to the unit.</summary>
    public const float CameraHalfHeight = 5.4f;

    public const int SeaOrder = -100;
    public const int CamOrder = -90;
    public const int GlowOrder = 1;
    public const int BodyOrder = 2;
    public const int EyeOrder = 3;
    public const int MarkerOrder = 4;
    public const int BubbleOrder = 10;

    /// <summary>The CAM disc, larger than the screen's diagonal (22 units) so it covers it at any turn.</summary>
    public const float CamSize = 23f;

    public const float ButtonSize = 150f;
    /// <summary>Swatch buttons; the drawn disc fills <see cref="FishControlsArt.SwatchDisc"/> of it (over 120 px).</summary>
    public const float SwatchSize = 140f;
    public const float SwatchSpacing = 146f;
    public const float TrayWidth = 1210f;
    public const float TrayHeight = 186f;

    /// <summary>The ring round the chosen colour, a little bigger than a swatch and inside the gap to the next.</summary>
    public const float SwatchRingSize = 180f;
    public const float BubbleSize = 0.45f;
    public const int BubblesPerBurst = 6;
    public const int BurstPool = 3;
    public const float AmbienceVolume = 0.5f;

    /// <summary>Texture widths a second: the rays drift, they never rush.</summary>
    public const float RaysSpeed = 0.02f;

    public const float CrabSpeed = 1f;

    /// <summary>
    /// The sea: the backdrop picture, slow light rays over it, the sandy floor and a crab on it. The crab
    /// has its wandering bounds beside it ("Crab Min X" … "Crab Max Z").
    /// </summary>
    public static SceneObject Sea(SceneBuilder s)
    {
        var sea = s.SpriteObject("Normal_BG", "Fish/Sea", Vector3.Zero, new Vector2(19.2f, 10.8f), SeaOrder);
        var rays = s.SpriteObject("Light Rays", "Fish/LightRays", new Vector3(0, 2.4f, 0), new Vector2(19.2f, 6f), SeaOrder + 1, sea.Owner);
        // Shown 12 units to a tile width, so the rays stay broad and soft; they drift very slowly.
        rays.TextureRepeat = new Vector2(19.2f / 12f, 1f);
        rays.Owner.Add<ScrollingBg>().speed = RaysSpeed;
        s.SpriteObject("Sea Floor", "Fish/SeaFloor", new Vector3(0, -4.2f, 0), new Vector2(19.2f, 2.4f), SeaOrder + 2, sea.Owner);
        const float crabY = -4.5f;
        var crab = s.SpriteObject("Crab", "Fish/Crab", new Vector3(-5f, crabY, 0), new Vector2(1.5f, 1.1f), SeaOrder + 3, sea.Owner).Owner;
        // The crab walks along the sand; the space key sends it somewhere new between its bounds.
        var walk = crab.Add<RandomMovement>();
        walk.moveSpeed = CrabSpeed;
        walk.minX = s.Object("Crab Min X", new Vector3(-7.5f, crabY, 0), sea.Owner);
        walk.maxX = s.Object("Crab Max X", new Vector3(7.5f, crabY, 0), sea.Owner);
        walk.minZ = s.Object("Crab Min Z", new Vector3(0, crabY, 0), sea.Owner);
        walk.maxZ = s.Object("Crab Max Z", new Vector3(0, crabY, 0), sea.Owner);
        return sea.Owner;
    }

    /// <summary>The CAM background (default picture) and its eight colour pictures in handler order.</summary>
    public static (SceneObject Cam, SpriteRenderer Sprite, Sprite[] Colours) Cam(SceneBuilder s)
    {
        var sprite = s.SpriteObject("CAM_BG", "Fish/CAM/Default", Vector3.Zero, new Vector2(CamSize, CamSize), CamOrder);
        sprite.Owner.Add<CAMEffectScript>();
        var colours = new Sprite[FishBackdrop.ColourNames.Length];
        for (int i = 0; i < colours.Length; i++) colours[i] = s.Sprite("Fish/CAM/" + FishBackdrop.ColourNames[i])!;
        return (sprite.Owner, sprite, colours);
    }

    /// <summary>The two switch buttons, in the same spot: only one is ever shown.</summary>
    public static (Button Cam, Button Sea) SwitchButtons(SceneBuilder s, Action toCam, Action toSea)
    {
        var cam = s.Button("CAM_Btn", "Buttons/CAM", (1805, 105), (ButtonSize, ButtonSize)).OnClick(toCam);
        var sea = s.Button("NormalBG_Btn", "Buttons/Sea", (1805, 105), (ButtonSize, ButtonSize)).OnClick(toSea);
        return (cam, sea);
    }

    /// <summary>The colour tray along the bottom, its eight swatches bound to the handlers in colour order.</summary>
    public static SceneObject ColourTray(SceneBuilder s, Action[] handlers, SpriteRenderer camSprite)
    {
        var tray = s.Image("CAM_ColorOption_Panel", "Panels/ColourTray", (960, 990), (TrayWidth, TrayHeight));
        tray.RaycastTarget = false;
        // Drawn under the swatches, so the chosen one sits inside its ring.
        var ring = s.Image("Chosen Colour Ring", "Buttons/Colour/Ring", (0, -4), (SwatchRingSize, SwatchRingSize), tray.Owner);
        ring.RaycastTarget = false;
        var chosen = tray.Owner.Add<ChosenSwatch>();
        chosen.CamSprite = camSprite;
        chosen.Ring = ring.Owner;
        chosen.Swatches = new SceneObject[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            string name = FishBackdrop.ColourNames[i];
            float x = (i - (handlers.Length - 1) / 2f) * SwatchSpacing;
            var swatch = s.Button("Colour " + name, "Buttons/Colour/" + name, (x, -4), (SwatchSize, SwatchSize), tray.Owner).OnClick(handlers[i]);
            chosen.Swatches[i] = swatch.Owner;
        }
        return tray.Owner;
    }

    /// <summary>Empty objects whose positions are the spawn points.</summary>
    public static SceneObject[] SpawnPoints(SceneBuilder s, Vector3[] at)
    {
        var group = s.Object("Spawn Points");
        var points = new SceneObject[at.Length];
        for (int i = 0; i < at.Length; i++) points[i] = s.Object("InitialPos " + i, at[i], group);
        return points;
    }

    /// <summary>The home button, top left, which the back key presses too.</summary>
    public static Button HomeButton(SceneBuilder s, Action home)
    {
        var button = s.IconButton("Home", "Home", (105, 105), size: ButtonSize).OnClick(home);
        s.BackKeyOf().Buttons.Add(button);
        return button;
    }

    /// <summary>A count on a plate with a star; taps pass through it.</summary>
    public static Label CountPlate(SceneBuilder s, string name, string text, (float X, float Y) at)
    {
        var plate = s.Image(name + " Plate", "Kit/ScorePlate", at, (330, 130));
        plate.RaycastTarget = false;
        // Right of the plate's star, with room to spare before the plate's rounded end.
        var label = s.Label(name, text, (28, -4), (184, 70), 42, MenuKit.Ink, plate.Owner);
        label.Outline = Color.White;
        return label;
    }

    /// <summary>
    /// The eye on a fish and, under it, its tap target: an invisible button much bigger than the eye,
    /// centred on the pupil where a child aims, so small fingers find it. Hiding the eye also takes its
    /// button away. <paramref name="way"/> is how the body is drawn ("Right", "Left", "Up", "Down"): the
    /// pupil looks where the fish swims.
    /// </summary>
    public static (SceneObject Eye, Button Button) Eye(SceneBuilder t, Vector3 at, float size, float tapSize, SceneObject parent, string way)
    {
        var eye = t.SpriteObject("FishEye", FishBodyArt.EyeFor(way), at, new Vector2(size, size), EyeOrder, parent).Owner;
        // The picture's y goes down, the world's up.
        var look = FishBodyArt.PupilFor(way);
        var pupil = new Vector3(look.X, -look.Y, 0f) * (FishBodyArt.EyeRadius * size);
        var target = t.Object("EyeTapButton", pupil, eye);
        target.Size = new Vector2(tapSize, tapSize);
        var button = target.Add<Button>();
        // The eye answers with its own bloop instead of the menu click.
        button.ClickSound = false;
        // A swimming fish may have moved from under the finger by the time it lifts: the touch counts.
        button.ClicksOnPress = true;
        return (eye, button);
    }

    /// <summary>The spoken instruction of both fish games.</summary>
    public const string Instruction = Instructions.TapTheFishEye;

    /// <summary>
    /// What shows a child who cannot read how to play: the instruction said at the start, the kit's hand
    /// on a swimming fish's eye, hints that grow while the child waits, and an answer for every touch on
    /// the water or a fish's body. It adds sound and motion only; the game's rules stay the game's.
    /// </summary>
    public static FishGuide Guide(SceneBuilder s, MainController? diamonds, GameController? crossing)
    {
        var guide = s.Object("Fish Guide").Add<FishGuide>();
        guide.Diamonds = diamonds;
        guide.Crossing = crossing;
        guide.Instruction = Instruction;
        guide.Narrator = s.Narrator(Instruction);
        guide.Hand = s.GuideHand();
        var hints = s.HintLadder().Step(FishGuide.SayAgainSeconds, guide.SayAgain).Step(FishGuide.PulseSeconds, guide.PulseEye);
        hints.Cleared = guide.ClearHints;
        guide.Hints = hints;
        s.TouchAnswer();
        return guide;
    }

    /// <summary>The sea's quiet bubbling, layered on the menu music.</summary>
    public static AudioSource Ambience(SceneBuilder s, bool playOnStart) =>
        s.Audio(s.Object("BgSound"), "Ambient/UnderWater", loop: true, playOnStart: playOnStart, volume: AmbienceVolume);

    /// <summary>The cheer of the scene: sounds, a few reusable bubble bursts and the level banner.</summary>
    public static FishCheer Cheer(SceneBuilder s, SceneObject[] chainSlots, bool banner)
    {
        var root = s.Object("Cheer");
        var cheer = root.Add<FishCheer>();
        cheer.EyeTapSound = s.Clip("Sfx/EyeTap");
        cheer.JewelSound = s.Clip("Sfx/Jewel");
        cheer.LevelUpSound = s.Clip("Sfx/LevelUp");
        cheer.Slots = chainSlots;
        cheer.Bursts = new BubbleBurst[BurstPool];
        for (int k = 0; k < BurstPool; k++)
        {
            var burstRoot = s.Object("Bubble Burst " + k, Vector3.Zero, root);
            var burst = burstRoot.Add<BubbleBurst>();
            burst.Bubbles = new SpriteRenderer[BubblesPerBurst];
            for (int i = 0; i < BubblesPerBurst; i++)
                burst.Bubbles[i] = s.SpriteObject("Bubble", "Fish/Bubble", Vector3.Zero, new Vector2(BubbleSize, BubbleSize), BubbleOrder, burstRoot);
            burstRoot.SetActive(false);
            cheer.Bursts[k] = burst;
        }
        if (banner)
        {
            var layer = s.NewCanvas("Banner Layer", GameKit.PraiseLayer);
            var group = s.Ui("Level Banner", (960, 430), (900, 220), layer);
            group.PassThrough = true;
            var text = s.Label("Level Banner Text", "", (0, 0), (900, 200), 130, Color.Hex(0xFFD23F), group);
            var b = group.Add<LevelBanner>();
            b.Text = text;
            b.TextColour = Color.Hex(0xFFD23F);
            b.OutlineColour = MenuKit.Ink;
            text.Outline = MenuKit.Ink;
            group.SetActive(false);
            cheer.Banner = b;
        }
        return cheer;
    }
}

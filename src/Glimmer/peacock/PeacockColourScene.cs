using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;
using SkiaSharp;

namespace Glimmer.Peacock;

/// <summary>
/// The peacock colour game "Maingame": the grey peacock over the garden, the row of colour boxes that
/// <see cref="Gamescript"/> lays out at y = −4, a back button to the title screen (the back key presses
/// it too) and a button for a new order of boxes. The complete peacock, with its confetti, is a template
/// built on the same frame, so it lands exactly where the grey one stood.
/// </summary>
public static class PeacockColourScene
{
    // The camera looks a little below the origin so the box row at y = −4 sits near the bottom
    // edge: 159 virtual pixels to the unit, which makes each box a big target.
    public const float CameraHalfHeight = 3.4f;
    public static readonly Vector3 CameraAt = new(0, -1.4f, 0);
    public const float PixelsPerUnit = 540f / CameraHalfHeight;

    public const float BoxSize = 0.95f;
    public const float ButtonSize = 200f;
    public const float BirdsongVolume = 0.45f;
    public const float SuccessVolume = 0.75f;
    public const float PraiseVolume = 0.7f;
    public const int Confetti = 36;

    // World units to one pixel of the peacock's drawing frame, and where the frame's middle stands.
    public const float FrameUnit = 0.0096f;
    private const float FrameMidX = 350, FrameMidY = 375, BirdY = -0.8f;

    public const int BackgroundOrder = -100;
    public const int FanOrder = 0;
    public const int PartOrder = 1;
    public const int BirdOrder = 2;
    public const int BoxOrder = 3;
    public const int SparkleOrder = 5;
    public const int ConfettiOrder = 6;

    public static void Build(SceneBuilder s)
    {
        var go = s.Object("GameGO");
        var game = go.Add<Gamescript>();
        s.Audio(go, "Sfx/Success", volume: SuccessVolume);
        s.Audio(s.Object("Birdsong"), "Ambient/Birdsong", loop: true, playOnStart: true, volume: BirdsongVolume);

        s.Camera(CameraHalfHeight, Color.Hex(0xBFEFD8), CameraAt);
        s.SpriteObject("Background", "Backgrounds/Peacock", CameraAt,
            new Vector2(1920f / PixelsPerUnit, 1080f / PixelsPerUnit), BackgroundOrder);

        var grey = s.Object("Peacock");
        Bird(s, grey, coloured: false);
        game.peacockInScene = grey;
        game.peacock = s.Template("Coloured Peacock", Complete);
        game.Mainbox = s.Template("Mainbox", Box);

        var back = s.IconButton("Back", "Back", (130, 130), size: ButtonSize).OnClick(game.Quitgame);
        s.IconButton("Shuffle", "Retry", (1790, 130), size: ButtonSize).OnClick(game.Shuffle);
        s.BackKeyOf().Buttons.Add(back);
        // The last success sound is still ringing when the praise speaks and claps over the music.
        s.PraisePopup(at: (960, 400)).Volume = PraiseVolume;
        Guide(s, game);
    }

    /// <summary>The question said as the game opens, the hand on the wanted box, the hints and the kind answers.</summary>
    private static void Guide(SceneBuilder s, Gamescript game)
    {
        var guide = s.Object("Colour Guide").Add<PeacockColourGuide>();
        guide.Colours = game;
        guide.Narrator = s.Narrator(Instructions.WhichColourNext);
        guide.Question = s.Clip(Instructions.WhichColourNext);
        foreach (var (colour, clip) in Instructions.Colours)
            if (s.Clip(clip) is { } made) guide.ColourNames[colour] = made;
        guide.Hand = s.GuideHand();
        guide.Hints = s.HintLadder()
            .Step(PeacockColourGuide.NameSeconds, guide.NameTheColour)
            .Step(PeacockColourGuide.NameAgainSeconds, guide.NameAgain);
        guide.Hints.Cleared = guide.ClearHints;
        guide.Answer = s.TouchAnswer();
    }

    /// <summary>Where a point of the peacock's drawing frame stands in the world.</summary>
    public static Vector3 FramePoint(float x, float y) => new((x - FrameMidX) * FrameUnit, BirdY - (y - FrameMidY) * FrameUnit, 0);

    private static Vector3 Centre(SKRect r) => FramePoint(r.MidX, r.MidY);

    private static Vector2 SizeOf(SKRect r) => new(r.Width * FrameUnit, r.Height * FrameUnit);

    /// <summary>The pale fan, the seven parts (grey ones blink; coloured ones do not) and the bird in front.</summary>
    private static void Bird(SceneBuilder s, SceneObject root, bool coloured)
    {
        var fan = PeacockColourArt.FanBounds;
        s.SpriteObject("Fan", PeacockColourArt.FanPicture, Centre(fan), SizeOf(fan), FanOrder, root);
        for (int i = 0; i < PeacockColourArt.Parts; i++)
        {
            var bounds = PeacockColourArt.PartBounds(i);
            string colour = PeacockColourArt.ColourNames[i];
            if (coloured)
            {
                s.SpriteObject(colour + " Feathers", colour, Centre(bounds), SizeOf(bounds), PartOrder, root);
                continue;
            }
            var part = s.SpriteObject("Gray" + colour.ToLowerInvariant(), PeacockColourArt.GreyPicture(i), Centre(bounds), SizeOf(bounds), PartOrder, root);
            part.Owner.Add<Grayscript>();
        }
        var bird = PeacockColourArt.BirdBounds;
        s.SpriteObject("Bird", PeacockColourArt.BirdPicture, Centre(bird), SizeOf(bird), BirdOrder, root);
    }

    // Where the sparkles twinkle round the finished fan (drawing frame).
    private static readonly (float X, float Y, float Size)[] Sparkles =
    [
        (30, 150, 0.55f), (670, 150, 0.55f), (140, 40, 0.4f), (560, 40, 0.4f), (350, 10, 0.5f), (0, 470, 0.4f), (700, 470, 0.4f),
    ];

    private static void Complete(SceneBuilder t)
    {
        var root = t.Root!;
        Bird(t, root, coloured: true);
        root.Add<PeacockColourCheer>();
        for (int i = 0; i < Sparkles.Length; i++)
        {
            var (x, y, size) = Sparkles[i];
            var sparkle = t.SpriteObject("Sparkle " + (i + 1), "Decor/Sparkle", FramePoint(x, y), new Vector2(size, size), SparkleOrder, root);
            var bob = sparkle.Owner.Add<Bob>();
            bob.Amplitude = 0.08f;
            bob.PeriodSeconds = 2.4f;
            bob.Phase = i * 0.37f;
        }
        // The confetti is one table made by a loop: spread across the top, each piece a little later,
        // slower or faster than its neighbour and in the next colour of the rainbow.
        for (int i = 0; i < Confetti; i++)
        {
            float x = -6.2f + 12.4f * ((i * 7) % Confetti) / (Confetti - 1);
            var picture = i % 3 == 0 ? PeacockColourArt.DotPicture : PeacockColourArt.ConfettiPicture;
            var size = i % 3 == 0 ? new Vector2(0.16f, 0.16f) : new Vector2(0.26f, 0.15f);
            var piece = t.SpriteObject("Confetti " + (i + 1), picture, new Vector3(x, CameraAt.Y + CameraHalfHeight + 0.3f, 0), size, ConfettiOrder, root);
            var tint = PeacockColourArt.Tints[i % PeacockColourArt.Parts];
            piece.Color = new Color(tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
            var fall = piece.Owner.Add<PeacockColourConfetti>();
            fall.DelaySeconds = (i * 5 % 9) * 0.12f;
            fall.FallSpeed = 1.4f + (i * 3 % 5) * 0.18f;
            fall.SwayPeriodSeconds = 1.2f + (i % 4) * 0.2f;
            fall.SpinDegreesPerSecond = (i % 2 == 0 ? 1 : -1) * (120f + (i % 5) * 30f);
            fall.Phase = i * 0.23f;
            fall.BottomY = CameraAt.Y - CameraHalfHeight - 0.3f;
        }
    }

    /// <summary>A colour box: a pressable picture whose colour the controller gives it.</summary>
    private static void Box(SceneBuilder t)
    {
        var root = t.Root!;
        root.Size = new Vector2(BoxSize, BoxSize);
        root.Add<SpriteRenderer>().SortingOrder = BoxOrder;
        root.Add<Boxscript>();
        // Ready for the hints: the wanted box breathes, a wrong one wiggles.
        root.Pulse();
        root.Wiggle();
    }
}

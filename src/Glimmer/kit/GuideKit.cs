using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// The pieces that make a game playable by a child who cannot read, each one call in the scene builder:
/// <see cref="Narrator"/> (the spoken instruction), <see cref="GuideHand"/> (the hand that shows the
/// move), <see cref="HintLadder"/> (hints that grow) and <see cref="TouchAnswer"/> (every touch answered).
/// The hand and the touch sparkles share one layer over the game's UI and under the pause, congratulation
/// and rest layers.
/// </summary>
public static class GuideKit
{
    /// <summary>Over the praise and dialogs, under the pause panel (<see cref="GameKit.PauseLayer"/>).</summary>
    public const int GuideLayer = 580;

    public const int SparklePool = 4;

    /// <summary>The scene's guide layer, made on first use.</summary>
    public static SceneObject GuideLayerOf(this SceneBuilder s)
    {
        foreach (var hand in s.Host.FindAll<GuideLayerMark>())
            if (!hand.Owner.IsKeptAlive) return hand.Owner;
        var layer = s.NewCanvas("Guide Layer", GuideLayer);
        layer.PassThrough = true;
        layer.Add<GuideLayerMark>();
        return layer;
    }

    /// <summary>
    /// The narrator, saying <paramref name="opening"/> (clip names, e.g. "Voice/TapTheFishEye") as the
    /// scene opens. Call <see cref="Narrator.Say(string)"/> at each new task.
    /// </summary>
    public static Narrator Narrator(this SceneBuilder s, params string[] opening)
    {
        var narrator = s.Object("Narrator").Add<Narrator>();
        var clips = new List<AudioClip>();
        foreach (var name in opening)
            if (s.Clip(name) is { } clip) clips.Add(clip);
        narrator.Opening = clips.ToArray();
        return narrator;
    }

    /// <summary>The guide hand, hidden until the game gives it a move (<see cref="GuideHand.Tap(SceneObject)"/> and the rest).</summary>
    public static GuideHand GuideHand(this SceneBuilder s)
    {
        var layer = s.GuideLayerOf();
        var root = s.Ui("Guide Hand", (0, 0), (0, 0), layer);
        root.PassThrough = true;
        var ring = s.Image("Guide Ring", "Kit/TapRing", (0, 0), (200, 200), root);
        ring.RaycastTarget = false;
        var hand = s.Image("Guide Finger", "Kit/Hand", (0, 0), (GuideArt.HandWidth, GuideArt.HandHeight), root);
        hand.RaycastTarget = false;
        var guide = layer.Add<GuideHand>();
        guide.Root = root;
        guide.Hand = hand;
        guide.Ring = ring;
        root.SetActive(false);
        return guide;
    }

    /// <summary>An empty hint ladder; add its steps with <see cref="HintLadder.Step"/>.</summary>
    public static HintLadder HintLadder(this SceneBuilder s) => s.Object("Hint Ladder").Add<HintLadder>();

    /// <summary>The touch answer: a soft blip and a sparkle for every press no target takes.</summary>
    public static TouchAnswer TouchAnswer(this SceneBuilder s)
    {
        var layer = s.GuideLayerOf();
        var answer = s.Object("Touch Answer").Add<TouchAnswer>();
        answer.Sound = s.Clip("Sfx/Blip");
        answer.Sparkles = new Image[SparklePool];
        for (int i = 0; i < SparklePool; i++)
        {
            var sparkle = s.Image("Touch Sparkle " + i, "Kit/TouchSparkle", (0, 0), (TouchAnswerSize, TouchAnswerSize), layer);
            sparkle.RaycastTarget = false;
            sparkle.Owner.SetActive(false);
            answer.Sparkles[i] = sparkle;
        }
        return answer;
    }

    private const float TouchAnswerSize = Kit.TouchAnswer.SparkleSize;

    /// <summary>
    /// A hint glow on the UI, hidden until <see cref="Kit.HintGlow.Show"/>. Make it just before the object it
    /// sits behind (a later sibling is drawn on top), at the same place.
    /// </summary>
    public static HintGlow HintGlow(this SceneBuilder s, string name, (float X, float Y) at, float size, SceneObject? parent = null)
    {
        var image = s.Image(name, "Kit/HintGlow", at, (size, size), parent);
        image.RaycastTarget = false;
        var glow = image.Owner.Add<HintGlow>();
        glow.Image = image;
        image.Owner.SetActive(false);
        return glow;
    }

    /// <summary>A hint glow in the world, drawn at <paramref name="sortingOrder"/> (below the object's own), hidden until shown.</summary>
    public static HintGlow HintGlow(this SceneBuilder s, string name, System.Numerics.Vector3 at, float size, int sortingOrder, SceneObject? parent = null)
    {
        var sprite = s.SpriteObject(name, "Kit/HintGlow", at, new System.Numerics.Vector2(size, size), sortingOrder, parent);
        var glow = sprite.Owner.Add<HintGlow>();
        glow.Sprite = sprite;
        sprite.Owner.SetActive(false);
        return glow;
    }

    /// <summary>Adds a pulse hint to an object, ready to <see cref="HintPulse.Play"/>.</summary>
    public static HintPulse Pulse(this SceneObject o) => o.Get<HintPulse>() ?? o.Add<HintPulse>();

    /// <summary>Adds a wiggle to an object, ready to <see cref="HintWiggle.Play"/>.</summary>
    public static HintWiggle Wiggle(this SceneObject o) => o.Get<HintWiggle>() ?? o.Add<HintWiggle>();
}

using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Plays the frames of a glow picture in a loop on its own sprite renderer: at most one frame per
/// display frame and at least 0.05 s of game time between frames. A late frame is not caught up: the
/// next wait counts from the frame on which the picture changed.
/// </summary>
public sealed class GlowEffectAnimScript : Behaviour
{
    private const float FrameSeconds = 0.05f;

    // The engine's waits fall due this close before their time; the same slack here lets a 0.05 s step
    // land on every third frame at 60 fps instead of sometimes the fourth.
    private const double Slack = 1e-5;

    private SpriteRenderer? mainSprite;

    /// <summary>The frames of the loop, at least one.</summary>
    public Sprite[] sprites = [];

    private int tekStage;
    private float nextTime;

    protected override void Start()
    {
        mainSprite = Owner.Get<SpriteRenderer>();
        nextTime = (float)(Game.Time.Now + FrameSeconds);
    }

    protected override void Update()
    {
        if (Game.Time.Now + Slack < nextTime) return;
        nextTime = (float)(Game.Time.Now + FrameSeconds);
        if (mainSprite is not null) mainSprite.Sprite = sprites[tekStage];
        if (tekStage + 2 > sprites.Length) tekStage = 0;
        else tekStage++;
    }
}

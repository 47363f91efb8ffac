using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// The turning arrow in the middle of the wheel. It turns by <see cref="InitialSpeed"/> degrees every
/// frame (the desktop steps at a fixed 60 Hz, so a frame is always 1/60 s). A tap while it points at
/// the block of its own colour scores, turns it the other way, speeds it up and gives it a new colour;
/// any other tap while it runs ends the game.
/// </summary>
public sealed class Dial : Behaviour
{
    public static readonly Vector3 ShownScale = new(0.9f, 0.6f, 1f);

    /// <summary>The animation state played on every hit.</summary>
    public const string HitState = "Hit";

    public Controller? gameController;
    public SceneObject? thisTransform;
    public int colorIndex;
    public int currentColor;
    public int currentBlockColor;
    public int ArraySize;
    public bool Match;
    public SpriteRenderer? DialRenderer;
    public float InitialSpeed = 2.0f;
    public float MaxSpeed;
    public Animator? Anim;
    public bool GameOver;
    public bool Clockwise;
    public SceneObject? instructText;
    public float EasyMaxSpeed = 8.0f;
    public float MediumMaxSpeed = 6.0f;
    public float HardMaxSpeed = 5.0f;
    public float SpeedIncrease = 0.2f;

    /// <summary>The white symbol on the hub, which follows the dial's colour.</summary>
    public SpriteRenderer? Symbol;

    /// <summary>The hub over the arrow's cap: the symbol, upright whatever the turn, and its tap ring.</summary>
    public SceneObject? Hub;

    protected override void Awake()
    {
        // Taken before any scene-start step, since the controller's start may reach the dial first.
        thisTransform = Owner;
        Anim = Owner.Get<Animator>();
        DialRenderer = Owner.Get<SpriteRenderer>();
    }

    protected override void Start()
    {
        gameController ??= Game.Find<Controller>();
        GameOver = true;
        instructText?.SetActive(true);
        currentBlockColor = 0;
    }

    public void ShowDial()
    {
        Owner.SetActive(true);
        Hub?.SetActive(true);
        thisTransform!.Position = Vector3.Zero;
        thisTransform.Rotation = 0f;
        thisTransform.LocalScale = ShownScale;
        currentColor = 0;
        currentBlockColor = 0;
        instructText?.SetActive(true);
        MaxSpeed = gameController!.Diff switch
        {
            Level.Hard => HardMaxSpeed,
            Level.Medium => MediumMaxSpeed,
            _ => EasyMaxSpeed,
        };
    }

    public void HideDial()
    {
        Owner.SetActive(false);
        Hub?.SetActive(false);
    }

    public void ChangeDialColor()
    {
        do colorIndex = Game.Random.Range(0, ArraySize);
        while (colorIndex == currentColor);
        var colour = gameController!.colorList[colorIndex];
        DialRenderer!.Color = colour;
        if (Symbol is not null) Symbol.Sprite = gameController.SymbolOf(colour);
        currentColor = colorIndex;
    }

    protected override void Update()
    {
        Match = currentColor == currentBlockColor;
        if (GameOver) return;
        // Rotation is anticlockwise on screen, so clockwise turns subtract.
        thisTransform!.LocalRotation += Clockwise ? -InitialSpeed : InitialSpeed;
    }

    /// <summary>The tap anywhere on the screen.</summary>
    public void ChangeRotation()
    {
        if (GameOver)
        {
            // The first tap of a game only sets the dial going.
            Clockwise = Game.Random.Value > 0.5f;
            instructText?.SetActive(false);
            GameOver = false;
            return;
        }
        // Judged on where the arrow is now: it may have come into its colour since this frame's step.
        Match = currentColor == currentBlockColor;
        if (!Match)
        {
            gameController!.GameOver();
            return;
        }
        Clockwise = !Clockwise;
        // Tested before adding, so the last step may go one increment past the cap.
        if (InitialSpeed <= MaxSpeed) InitialSpeed += SpeedIncrease;
        gameController!.UpdateScore();
        Anim?.Play(HitState);
        ChangeDialColor();
    }
}

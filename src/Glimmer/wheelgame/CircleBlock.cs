using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// One coloured block of a wheel. The dial's tip passing into it tells the dial which colour it points
/// at; the dial leaving the block of its own colour untapped ends the game.
/// </summary>
public sealed class CircleBlock : Behaviour
{
    public const string BlockTag = "Block";

    public Controller? gameController;
    public Dial? DialController;
    public SpriteRenderer? ObjRenderer;
    public int colorIndex;

    /// <summary>The white symbol on the block, which follows its colour through the shuffle.</summary>
    public SpriteRenderer? Symbol;

    protected override void Awake()
    {
        ObjRenderer = Owner.Get<SpriteRenderer>();
        if (Owner.Get<TriggerArea>() is { } area)
        {
            area.Entered += DialEntered;
            area.Left += DialLeft;
        }
    }

    protected override void Start()
    {
        gameController ??= Game.Find<Controller>();
        DialController ??= Game.Find<Dial>();
    }

    public void SetColor()
    {
        // Colouring can come before this block's first frame (the game starts on a hidden wheel).
        gameController ??= Game.Find<Controller>();
        var colour = gameController!.colorList[colorIndex];
        ObjRenderer!.Color = colour;
        if (Symbol is not null) Symbol.Sprite = gameController.SymbolOf(colour);
    }

    private Dial? TheDial => DialController ??= Game.Find<Dial>();

    public void DialEntered(TriggerArea other)
    {
        if (TheDial is { } dial) dial.currentBlockColor = colorIndex;
    }

    public void DialLeft(TriggerArea other)
    {
        if (TheDial is not { } dial) return;
        // Hiding the stopped dial also reads as leaving; only a running dial can pass its block.
        if (dial.GameOver) return;
        if (dial.currentColor == colorIndex) gameController!.GameOver();
    }
}

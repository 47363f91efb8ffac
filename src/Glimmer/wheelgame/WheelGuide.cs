using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.WheelGame;

/// <summary>
/// Shows a child who cannot read how the wheel is played. On the level menu the kit's hand taps a level
/// card; once a level is chosen the instruction is said and the hand taps the hub to set the arrow going;
/// while the arrow runs, the hand comes down on the block of the arrow's colour just as the arrow reaches
/// it, so the tap it shows is one that scores; after a miss it taps "again". The hand's taps all land on
/// the screen-wide tap area, where a real tap is taken.
/// <para>
/// When the child waits, the instruction is said again, then the block of the arrow's colour (or, on the
/// menu, the easy card) breathes until the next right move: a level chosen, the arrow set going, a point.
/// </para>
/// </summary>
public sealed class WheelGuide : Behaviour
{
    public const float SayAgainSeconds = 10f;
    public const float PulseSeconds = 18f;

    public Controller? Wheel;
    public Dial? DialController;
    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public SceneObject? LevelCard;
    public SceneObject? RetryButton;
    public SceneObject? Hub;

    /// <summary>Where on the level card the hand taps, from its middle, in virtual px.</summary>
    public static readonly System.Numerics.Vector2 CardSpot = new(100f, -120f);

    /// <summary>Where the hand taps to set the arrow going, from the hub's middle, in virtual px.</summary>
    public static readonly System.Numerics.Vector2 HubSpot = new(30f, 75f);

    private enum Stage { None, Menu, Ready, Running, Over }

    private Stage _stage;
    private int _score;
    private int _colour = -1;
    private bool _clockwise;
    private bool _armed;
    private bool _pressedSinceRun;
    private bool _recallReady;
    private int _hits;
    private bool _pulse;
    private readonly BreathKeeper _breath = new();
    private SceneObject? _block;

    /// <summary>The block the hand is waiting for or tapping while the arrow runs (null otherwise).</summary>
    public SceneObject? RunningTarget => _stage == Stage.Running ? _block : null;

    private Stage Now()
    {
        var c = Wheel!;
        var dial = DialController!;
        if (c.menu) return Stage.Menu;
        if (c.GameOverCanvas is { ActiveSelf: true }) return Stage.Over;
        return dial.GameOver ? Stage.Ready : Stage.Running;
    }

    protected override void Update()
    {
        var stage = Now();
        if (stage != _stage) Enter(stage);
        var c = Wheel!;
        if (c.Score != _score)
        {
            _score = c.Score;
            if (_score > 0)
            {
                _hits++;
                Hints?.RightMove();
            }
        }
        switch (_stage)
        {
            case Stage.Menu:
                // On the card's wheel picture, to one side, so the hand never hides the card's middle or words.
                Hand!.Tap(Game.Input.ScreenPointOf(LevelCard!) + CardSpot);
                break;
            case Stage.Ready:
                // Any tap starts the arrow; the hand taps at the hub's rim, so the symbol stays in sight.
                Hand!.Tap(Game.Input.ScreenPointOf(Hub!) + HubSpot);
                // Until the child has made a point, a new go shows its first tap at once, as soon as the
                // finger that chose it is off the screen.
                if (_recallReady && !Game.Input.AnyInputThisFrame)
                {
                    _recallReady = false;
                    Hand.Recall();
                }
                break;
            case Stage.Running:
                Run();
                break;
            case Stage.Over:
                if (RetryButton is { ActiveInHierarchy: true }) Hand!.Tap(RetryButton);
                else Hand!.Clear();
                break;
        }
        KeepPulse();
    }

    private void Enter(Stage stage)
    {
        var from = _stage;
        _stage = stage;
        if (stage == Stage.Ready)
        {
            // A level chosen (or another go): a new task, so it is said anew.
            Narrator?.Forget();
            Narrator?.Say(Instructions.TapOwnColour);
            if (from != Stage.None) Hints?.RightMove();
            _recallReady = _hits == 0;
        }
        else if (stage == Stage.Running)
        {
            Hints?.RightMove();
            _pressedSinceRun = false;
            Arm();
        }
        else if (stage == Stage.Menu && from == Stage.Over) Hints?.RightMove();
        // The wheel opens on its level cards: what to do first is to pick one.
        if (stage == Stage.Menu && from == Stage.None) Narrator?.Say(Instructions.PickALevel);
        if (stage != Stage.Running) _block = null;
        if (stage != Stage.Ready) _recallReady = false;
    }

    // A new colour or a turn back: the hand waits out of sight until its press would meet the arrow.
    private void Arm()
    {
        _armed = true;
        _colour = DialController!.currentColor;
        _clockwise = DialController.Clockwise;
        _block = BlockOf(_colour);
        Hand!.Clear();
    }

    private void Run()
    {
        var dial = DialController!;
        if (Game.Input.PressesThisFrame > 0) _pressedSinceRun = true;
        if (dial.currentColor != _colour || dial.Clockwise != _clockwise) Arm();
        if (!_armed || _block is null) return;
        if (SecondsToCentre(dial) > GuideHand.FirstPressSeconds) return;
        _armed = false;
        Hand!.Tap(_block);
        // The first tap only set the arrow going; until the child has made a point, the hand shows the
        // tap that counts straight away rather than after the idle wait, which the arrow would not allow.
        if (_hits == 0 && !_pressedSinceRun && !Game.Input.AnyInputThisFrame) Hand.Recall();
    }

    /// <summary>Seconds until the arrow is in the middle of the block of its colour (negative once past).</summary>
    public static float SecondsToCentre(Dial dial)
    {
        float step = 360f / dial.ArraySize;
        float at = ((-dial.Owner.LocalRotation) % 360f + 360f) % 360f;
        float centre = dial.currentColor * step;
        float ahead = dial.Clockwise ? centre - at : at - centre;
        ahead = (ahead % 360f + 360f) % 360f;
        // Just past the middle but still inside the block reads as a little behind, not a turn away.
        if (ahead > 360f - step / 2f) ahead -= 360f;
        float degreesPerSecond = MathF.Max(dial.InitialSpeed, 0.01f) * GameDriverRate;
        return ahead / degreesPerSecond;
    }

    // The arrow turns its speed in degrees once every frame of the fixed 60 Hz step.
    private const float GameDriverRate = 60f;

    private SceneObject? BlockOf(int colour)
    {
        var wheels = Wheel!.Circles;
        for (int w = 0; w < wheels.Length; w++)
        {
            if (!wheels[w].ActiveSelf) continue;
            var blocks = wheels[w].Children;
            for (int i = 0; i < blocks.Count; i++)
                if (blocks[i].Get<CircleBlock>() is { } block && block.colorIndex == colour)
                    return block.Symbol?.Owner ?? blocks[i];
        }
        return null;
    }

    /// <summary>A hint: say the instruction again (not over the level menu, where it does not fit yet).</summary>
    public void SayAgain()
    {
        if (_stage is Stage.Ready or Stage.Running) Narrator?.Say(Instructions.TapOwnColour);
    }

    /// <summary>A hint: the thing to tap breathes until the next right move.</summary>
    public void PulseTarget()
    {
        _pulse = true;
        KeepPulse();
    }

    /// <summary>A right move: the hints shown go.</summary>
    public void ClearHints()
    {
        _pulse = false;
        KeepPulse();
    }

    private SceneObject? PulseWant() => !_pulse ? null : _stage switch
    {
        Stage.Menu => LevelCard,
        Stage.Ready => BlockOf(DialController!.currentColor)?.Parent,
        _ => null,
    };

    private void KeepPulse()
    {
        _breath.Keep(PulseWant());
    }
}

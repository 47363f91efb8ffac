using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Tracing;

/// <summary>
/// Shows a child who cannot read how tracing goes. On the picker the hand taps a letter (the first one
/// not yet traced on the page); on the board it traces the stroke to write next, from where the ink stops
/// along its arrow. When the child waits, the tile breathes (picker) or a dot runs the rest of the stroke
/// from the start dot (board), and later the words come again. A finger that leaves the path, or a
/// press on the paper away from the dot, gets the kind sound and a sparkle.
/// </summary>
public sealed class TracingGuide : Behaviour
{
    public const float FirstHintSeconds = 7f;
    public const float SayAgainSeconds = 14f;

    /// <summary>The running dot's speed along the stroke, and its rest at the end before it runs again.</summary>
    public const float ReplayPxPerSecond = 420f;
    public const float ReplayRestSeconds = 1f;

    /// <summary>The hand follows every few points of the stroke: plenty for a smooth glide.</summary>
    public const int HandPointStep = 4;

    public GuideHand? Hand;
    public HintLadder? Hints;
    public Narrator? Narrator;
    public TouchAnswer? Answer;
    public TracingBoard? Board;
    public LetterPicker? Picker;

    /// <summary>The dot that runs along the stroke as a hint.</summary>
    public SceneObject? ReplayDot;

    private Vector2[] _handPath = [];
    private int _pathStroke = -1, _pathProgress = -1;
    private Glyph? _pathLetter;
    private int _hintStroke = -1, _hintProgress = -1;
    private Glyph? _hintLetter;
    private bool _onBoard;
    private int _page = -1;
    private LetterButton? _tile;
    private readonly BreathKeeper _breath = new();
    private bool _replay;
    private float _replayT;
    private float _hintLeft;

    /// <summary>The picker tile the hand shows, or null on the board.</summary>
    public LetterButton? Tile => _onBoard ? null : _tile;

    /// <summary>Whether the running-dot hint is on.</summary>
    public bool Replaying => _replay;

    protected override void Update()
    {
        var board = Board!;
        bool onBoard = board.Letter is not null;
        if (onBoard != _onBoard)
        {
            // Picker to board or back: a new task, and the words for the old one are no longer wanted.
            _onBoard = onBoard;
            Narrator!.Forget();
            _page = -1;
            Hints!.RightMove();
        }
        if (onBoard) OnBoard(board);
        else OnPicker();
    }

    private void OnPicker()
    {
        var picker = Picker!;
        if (_page != picker.Page || _tile is null || !_tile.Owner.ActiveInHierarchy)
        {
            _page = picker.Page;
            _tile = FirstUntraced(picker);
            Hints!.RightMove();
        }
        Hints!.Hold = false;
        if (_tile is null) Hand!.Clear();
        else Hand!.Tap(_tile.Owner);
    }

    private LetterButton? FirstUntraced(LetterPicker picker)
    {
        int count = TracePage.All[picker.Page].Letters.Length;
        for (int i = 0; i < count && i < picker.Buttons.Length; i++)
            if (!LetterPicker.IsTraced(Game.Settings, picker.Page, i)) return picker.Buttons[i];
        return picker.Buttons.Length > 0 ? picker.Buttons[0] : null;
    }

    private void OnBoard(TracingBoard board)
    {
        var tracer = board.Tracer;
        bool moved = !ReferenceEquals(board.Letter, _pathLetter) || board.StrokeIndex != _pathStroke || tracer.Progress != _pathProgress;
        if (!ReferenceEquals(board.Letter, _hintLetter) || board.StrokeIndex != _hintStroke || tracer.Progress != _hintProgress)
        {
            // A new letter, or the ink went on: a right move.
            _hintLetter = board.Letter;
            _hintStroke = board.StrokeIndex;
            _hintProgress = tracer.Progress;
            Hints!.RightMove();
        }

        // Straying off the path is answered where the finger left it.
        if (board.HintLeft > _hintLeft) Answer?.Answer(Game.Input.Pointer);
        _hintLeft = board.HintLeft;

        Hints!.Hold = board.Finished;
        if (board.Finished)
        {
            Hand!.Clear();
            return;
        }
        // The hand's path is made again only once the finger is off the screen (not while it writes).
        if (moved && !Game.Input.AnyInputThisFrame && !Hand!.IsShowing) MakeHandPath(board);
        if (_handPath.Length > 1) Hand!.Trace(_handPath);
        else Hand!.Clear();
        RunReplay(board);
    }

    private void MakeHandPath(TracingBoard board)
    {
        var tracer = board.Tracer;
        var path = tracer.Path;
        int from = Math.Min(tracer.Progress, path.Length - 1);
        int n = (path.Length - 1 - from) / HandPointStep + 2;
        var points = new Vector2[n];
        for (int i = 0; i < n - 1; i++) points[i] = path[from + i * HandPointStep];
        points[n - 1] = path[^1];
        _handPath = points;
        _pathLetter = board.Letter;
        _pathStroke = board.StrokeIndex;
        _pathProgress = tracer.Progress;
    }

    private void RunReplay(TracingBoard board)
    {
        if (ReplayDot is null) return;
        if (!_replay)
        {
            if (ReplayDot.ActiveSelf) ReplayDot.SetActive(false);
            return;
        }
        var path = board.Tracer.Path;
        int from = Math.Min(board.Tracer.Progress, path.Length - 1);
        float length = (path.Length - 1 - from) * StrokeTracer.Spacing;
        float run = MathF.Max(0.6f, length / ReplayPxPerSecond);
        _replayT += Game.Time.Delta;
        float t = _replayT % (run + ReplayRestSeconds);
        if (t >= run)
        {
            if (ReplayDot.ActiveSelf) ReplayDot.SetActive(false);
            return;
        }
        float k = Easing.Apply(Ease.InOutSine, t / run);
        float at = from + k * (path.Length - 1 - from);
        int i = Math.Min((int)at, path.Length - 1);
        int j = Math.Min(i + 1, path.Length - 1);
        var p = Vector2.Lerp(path[i], path[j], at - i);
        if (!ReplayDot.ActiveSelf) ReplayDot.SetActive(true);
        ReplayDot.LocalPosition = new Vector3(p, 0f);
    }

    /// <summary>A press on the paper: one away from where the ink stops cannot start the line, so it is answered kindly.</summary>
    public void PaperPressed(Vector2 at)
    {
        var board = Board!;
        if (board.Letter is null) return;
        if (!board.Finished && Vector2.Distance(at, board.Tracer.InkEnd) <= board.Tracer.Tolerance) return;
        Answer?.Answer(at);
    }

    /// <summary>The first hint: on the picker the tile breathes, on the board a dot runs the stroke.</summary>
    public void FirstHint()
    {
        if (_onBoard)
        {
            _replay = true;
            _replayT = 0f;
            return;
        }
        if (_tile is null) return;
        _breath.Keep(_tile.Owner);
    }

    /// <summary>The next hint: the words again (the letter's name on the board).</summary>
    public void SayAgain()
    {
        if (!_onBoard)
        {
            Narrator!.Say(Instructions.PickALetter);
            return;
        }
        char c = char.ToUpperInvariant(Board!.Character);
        if (c is >= 'A' and <= 'Z' && Board.Voices[c - 'A'] is { } clip) Narrator!.Say(clip);
    }

    /// <summary>A right move: the hints shown go.</summary>
    public void ClearHints()
    {
        _replay = false;
        if (ReplayDot is not null && ReplayDot.ActiveSelf) ReplayDot.SetActive(false);
        _breath.Stop();
    }
}

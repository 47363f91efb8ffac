using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// A scene in the real window brought to a state worth measuring by a scripted hand: the script is an
/// iterator that moves the pointer and yields once per game step, and its taps and drags go through the
/// real hit testing. While it runs, the game is stepped several times per drawn frame so that a long
/// stage (130 diamonds) takes seconds, not minutes; then the scene stands for a while at the real rate
/// with the pointer still, and the loop takes its sample and quits.
/// </summary>
public sealed class StagedScene : IGameLoop
{
    private const float StepSeconds = 1f / 60f;

    private readonly IEnumerator<int> _script;
    private readonly int _stepsPerFrame;
    private readonly double _standSeconds;
    private readonly Action _sample;
    private InputFrame _input;
    private bool _staged;
    private double _stood;
    private bool _quit;

    public StagedScene(GameHost host, Func<StagedScene, IEnumerable<int>> script, int stepsPerFrame, double standSeconds, Action sample)
    {
        Host = host;
        _script = script(this).GetEnumerator();
        _stepsPerFrame = stepsPerFrame;
        _standSeconds = standSeconds;
        _sample = sample;
    }

    public GameHost Host { get; }

    /// <summary>What the script reached, in a few words, for the report.</summary>
    public string Note { get; set; } = "";

    /// <summary>How many game steps the stage took.</summary>
    public int StageSteps { get; private set; }

    public bool QuitRequested => _quit || Host.QuitRequested;

    /// <summary>Puts the pointer at a virtual-screen point, held down or not, for the next steps.</summary>
    public void Point(Vector2 at, bool down)
    {
        _input.Pointer = at;
        _input.PointerDown = down;
    }

    /// <summary>The steps of a tap at <paramref name="at"/>: down for one step, up for the next.</summary>
    public IEnumerable<int> Tap(Vector2 at)
    {
        Point(at, true);
        yield return 0;
        Point(at, false);
        yield return 0;
    }

    /// <summary>The steps of a drag from one point to another in <paramref name="steps"/> moves, then the release.</summary>
    public IEnumerable<int> Drag(Vector2 from, Vector2 to, int steps)
    {
        Point(from, true);
        yield return 0;
        for (int i = 1; i <= steps; i++)
        {
            Point(Vector2.Lerp(from, to, i / (float)steps), true);
            yield return 0;
        }
        Point(to, false);
        yield return 0;
    }

    /// <summary>The steps of simply waiting.</summary>
    public static IEnumerable<int> Wait(double seconds)
    {
        int steps = (int)Math.Round(seconds / StepSeconds);
        for (int i = 0; i < steps; i++) yield return 0;
    }

    /// <summary>The shown button bound to the operation, or null.</summary>
    public Button? ButtonFor(string operation)
    {
        foreach (var b in Host.FindAll<Button>())
            if (b.Owner.ActiveInHierarchy && b.IsBoundTo(operation)) return b;
        return null;
    }

    public void Step(float realDeltaSeconds, in InputFrame input)
    {
        if (!_staged)
        {
            for (int i = 0; i < _stepsPerFrame && !_staged; i++)
            {
                if (_script.MoveNext())
                {
                    Host.Step(StepSeconds, _input);
                    StageSteps++;
                }
                else
                {
                    _staged = true;
                }
            }
            return;
        }
        // The window's own pointer is left out: the hand rests where the script left it, let go.
        _input.PointerDown = false;
        Host.Step(realDeltaSeconds, _input);
        _stood += realDeltaSeconds;
        if (_stood >= _standSeconds && !_quit)
        {
            _sample();
            _quit = true;
        }
    }

    public void Render(RenderList list) => Host.Render(list);

    public void LogLine(string line) => Host.LogLine(line);

    public void LogImportant(string line) => Host.LogImportant(line);
}

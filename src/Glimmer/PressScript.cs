using Glimmer.Platform;

namespace Glimmer;

/// <summary>
/// Presses buttons by the name of their operation once the first scene has started, one a frame, so a
/// screenshot can show a panel or a later screen (<c>--press HelpButton</c>). An operation that no
/// shown button is bound to is skipped, with a line on stderr.
/// </summary>
public sealed class PressScript : IGameLoop
{
    private readonly GameHost _host;
    private readonly Queue<string> _operations;
    private int _frame;

    public PressScript(GameHost host, IEnumerable<string> operations)
    {
        _host = host;
        _operations = new Queue<string>(operations);
    }

    public bool QuitRequested => _host.QuitRequested;

    public void Stopped() => _host.Stopped();

    public void Step(float realDeltaSeconds, in InputFrame input)
    {
        _host.Step(realDeltaSeconds, input);
        // Leave a couple of frames between presses so each scene has started before the next one.
        if (_operations.Count == 0 || ++_frame % 3 != 0) return;
        var operation = _operations.Dequeue();
        foreach (var button in _host.FindAll<Button>())
        {
            if (!button.Owner.ActiveInHierarchy || !button.IsBoundTo(operation)) continue;
            button.Click();
            return;
        }
        // Said on stderr too: a screenshot run that pressed nothing must not look like one that did.
        _host.LogImportant($"No shown button is bound to {operation} in scene \"{_host.Scenes.Current}\".");
    }

    public void Render(RenderList list) => _host.Render(list);

    public void LogLine(string line) => _host.LogLine(line);

    public void LogImportant(string line) => _host.LogImportant(line);
}

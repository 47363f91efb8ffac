namespace Glimmer.Platform;

/// <summary>
/// A pressable control. It calls its click handlers when the pointer is pressed and released on it;
/// every press clicks (the theme's sound) and bounces. On a world object its hit area follows the
/// object's transform.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> _handlers = new();
    private bool _pressed;
    private float _bounce = 1f;

    /// <summary>A button that is not interactable ignores presses (it still stops hits to what lies beneath).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether pressing plays the theme's click.</summary>
    public bool ClickSound { get; set; } = true;

    /// <summary>
    /// Whether the handlers run as the pointer goes down rather than when it comes up on the button: for
    /// targets that move, which may have swum from under the finger by the time it lifts.
    /// </summary>
    public bool ClicksOnPress { get; set; }

    /// <summary>The bound operations, in binding order.</summary>
    public IReadOnlyList<Action> Handlers => _handlers;

    /// <summary>Binds an operation to the click.</summary>
    public Button OnClick(Action handler)
    {
        _handlers.Add(handler);
        return this;
    }

    public void RemoveAllHandlers() => _handlers.Clear();

    /// <summary>Whether any bound operation has this name.</summary>
    public bool IsBoundTo(string operation)
    {
        for (int i = 0; i < _handlers.Count; i++)
            if (_handlers[i].Method.Name == operation) return true;
        return false;
    }

    /// <summary>Runs the bound operations, as a click does.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        // Handlers may rebind the button; run the ones bound at the click.
        var handlers = _handlers.Count == 1 ? null : _handlers.ToArray();
        if (handlers is null) Run(_handlers[0]);
        else foreach (var h in handlers) Run(h);
    }

    private void Run(Action h)
    {
        try
        {
            h();
        }
        catch (Exception e)
        {
            // A handler that throws is unbound, so the next press does not throw again.
            _handlers.Remove(h);
            Game.Fault(this, h.Method.Name, e, disable: false);
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        _pressed = true;
        if (ClickSound && Game.Ui.ClickSound is { } clip) Game.Audio.PlayOneShot(clip, Game.Ui.ClickVolume);
        if (ClicksOnPress && _handlers.Count > 0)
        {
            _bounce = 1.08f;
            Click();
        }
    }

    public void OnPointerUp(PointerEvent e) => _pressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (_handlers.Count == 0 || ClicksOnPress) return;
        _bounce = 1.08f;
        Click();
    }

    protected override void Update()
    {
        // The bounce runs on real time so a paused game still answers a press.
        float target = _pressed ? Game.Ui.PressedScale : 1f;
        float k = 1f - MathF.Exp(-Game.Time.UnscaledDelta * 18f);
        _bounce += (target - _bounce) * k;
        Owner.PressScale = _bounce;
    }

    protected override void OnShownChanged(bool shown)
    {
        _pressed = false;
        _bounce = 1f;
        if (Owner is not null) Owner.PressScale = 1f;
    }
}

using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Holds a screen's buttons for a moment each time it is shown, so quick taps cannot flip the menu and
/// the wheel back and forth faster than the eye is comfortable with.
/// </summary>
public sealed class ScreenSettle : Behaviour
{
    public Button[] Buttons = [];
    /// <summary>How long the buttons are held, in unscaled seconds; each screen that uses it sets its own.</summary>
    public float Seconds = 0.5f;

    private float _t;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        Hold(false);
    }

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= Seconds) Hold(true);
    }

    private void Hold(bool interactable)
    {
        for (int i = 0; i < Buttons.Length; i++) Buttons[i].Interactable = interactable;
    }
}

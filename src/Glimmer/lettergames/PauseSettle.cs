using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Holds the pause and resume buttons for a moment as the scene opens and each time the pause panel
/// comes or goes, so quick taps or a drummed back key cannot flip the dimmed panel on and off faster
/// than the eye is comfortable with.
/// </summary>
public sealed class PauseSettle : Behaviour
{
    public const float StartSeconds = 0.6f;
    public const float ToggleSeconds = 0.6f;

    public SceneObject? Panel;
    public Button?[] Buttons = Array.Empty<Button?>();

    private float _t;
    private float _hold = StartSeconds;
    private bool _shown;
    private bool _held;

    protected override void Start()
    {
        _shown = Panel is { ActiveSelf: true };
        Hold(true);
    }

    protected override void Update()
    {
        bool shown = Panel is { ActiveSelf: true };
        if (shown != _shown)
        {
            _shown = shown;
            _t = 0f;
            _hold = ToggleSeconds;
            Hold(true);
        }
        if (!_held) return;
        _t += Game.Time.UnscaledDelta;
        if (_t >= _hold) Hold(false);
    }

    private void Hold(bool held)
    {
        _held = held;
        for (int i = 0; i < Buttons.Length; i++)
            if (Buttons[i] is { } b) b.Interactable = !held;
    }
}

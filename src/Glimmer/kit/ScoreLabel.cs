using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A number on a plate. Its text is made only when the value changes, so a steady score costs nothing
/// per frame; when the value rises the plate gives a little bounce.
/// </summary>
public sealed class ScoreLabel : Behaviour
{
    public const float BounceSeconds = 0.3f;
    public const float BounceSize = 0.22f;

    public Label? Text;
    public SceneObject? Plate;
    public string Prefix = "";

    private int _value;
    private bool _written;
    private float _bounce;

    public int Value
    {
        get => _value;
        set => Set(value);
    }

    protected override void Awake() => Write();

    /// <summary>Shows <paramref name="value"/>; does nothing when it is the value already shown.</summary>
    public void Set(int value)
    {
        if (_written && value == _value) return;
        if (_written && value > _value) _bounce = 1f;
        _value = value;
        Write();
    }

    public void Add(int points) => Set(_value + points);

    private void Write()
    {
        _written = true;
        if (Text is not null) Text.Text = Prefix + _value;
    }

    protected override void Update()
    {
        if (_bounce <= 0f) return;
        _bounce = MathF.Max(0f, _bounce - Game.Time.UnscaledDelta / BounceSeconds);
        // Up quickly, then settle: a sine hump over the bounce.
        float s = 1f + BounceSize * MathF.Sin(_bounce * MathF.PI);
        if (Plate is not null) Plate.LocalScale = new Vector3(s, s, 1f);
    }
}

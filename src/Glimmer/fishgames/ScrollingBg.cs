using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Slides its repeating picture sideways without end. The offset follows the game clock since the app
/// started, not since the scene did, so two strips of the same speed stay in step across scene loads.
/// The scene sets the renderer's <see cref="SpriteRenderer.TextureRepeat"/>.
/// </summary>
public sealed class ScrollingBg : Behaviour
{
    /// <summary>Texture widths per second of game time.</summary>
    public float speed = 0.5f;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = Owner.Get<SpriteRenderer>();

    protected override void Update()
    {
        if (_renderer is null) return;
        // Whole texture widths look the same on a repeating picture; dropping them keeps the float offset
        // exact after an hour of play instead of drifting by whole texels.
        double offset = Game.Time.Now * speed;
        _renderer.TextureOffset = new Vector2((float)(offset - Math.Floor(offset)), 0f);
    }
}

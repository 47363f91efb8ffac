using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Lays the word's tiles out in one centred row on the title strip, smaller when the word is long,
/// and plays the title's wave: each time its animation state is played, the tiles hop one after
/// another from left to right. The wave runs on game time, so it quickens with the game.
/// </summary>
public sealed class TitleRow : Behaviour
{
    public const float Gap = 14f;
    public const float HopPixels = 12f;
    public const float HopSeconds = 0.6f;
    public const float StepSeconds = 0.07f;

    /// <summary>How wide the row may grow, in virtual pixels.</summary>
    public float Width = 1580f;

    /// <summary>Where the row's middle stands, relative to the panel.</summary>
    public Vector2 Centre;

    private readonly List<SceneObject> _tiles = new();
    private readonly List<Vector3> _homes = new();
    private float _t = float.MaxValue;

    /// <summary>The tiles in the row, left to right.</summary>
    public IReadOnlyList<SceneObject> Tiles => _tiles;

    protected override void Awake() => Owner.Get<Animator>()?.OnState(QorletterManager.FirstState, Wave);

    /// <summary>Places every tile under the panel in a row, in the order they were made.</summary>
    public void Arrange()
    {
        _tiles.Clear();
        _homes.Clear();
        foreach (var child in Owner.Children)
            if (child.Has<TitleTile>()) _tiles.Add(child);
        int n = _tiles.Count;
        if (n == 0) return;
        float pitch = MathF.Min(NameGameArt.TileW + Gap, Width / n);
        float scale = pitch / (NameGameArt.TileW + Gap);
        for (int i = 0; i < n; i++)
        {
            var home = new Vector3(Centre.X + (i - (n - 1) / 2f) * pitch, Centre.Y, 0f);
            _homes.Add(home);
            _tiles[i].LocalPosition = home;
            _tiles[i].LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    public void Wave() => _t = 0f;

    protected override void Update()
    {
        if (_t > HopSeconds + StepSeconds * _tiles.Count) return;
        _t += Game.Time.Delta;
        for (int i = 0; i < _tiles.Count; i++)
        {
            float k = (_t - i * StepSeconds) / HopSeconds;
            float hop = k is > 0f and < 1f ? MathF.Sin(k * MathF.PI) * HopPixels : 0f;
            _tiles[i].LocalPosition = _homes[i] - new Vector3(0f, hop, 0f);
        }
    }
}

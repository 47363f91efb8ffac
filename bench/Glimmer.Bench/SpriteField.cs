using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// Where each moving sprite is at a given time. The engine scene and the bare raylib loop both read it,
/// so they draw the very same quads and only the path they go through differs.
/// </summary>
public sealed class SpriteField
{
    /// <summary>A few of the game's pictures, round and tall, the sprites take turns with.</summary>
    public static readonly string[] PictureNames =
    {
        "Stars/Gold", "Decor/Sparkle", "Decor/Flower", "Decor/Balloon", "Decor/Sun",
    };

    /// <summary>The camera's half height in world units; the field spans the whole virtual screen.</summary>
    public const float HalfHeight = 5f;

    public const float HalfWidth = HalfHeight * Camera.ScreenWidth / Camera.ScreenHeight;

    /// <summary>Sprite height in world units (about 72 window pixels at 1280 x 720).</summary>
    private const float SpriteHeight = 1f;

    private readonly Vector2[] _start;
    private readonly Vector2[] _velocity;
    private readonly float[] _spin;
    private readonly int[] _picture;
    private readonly Vector2[] _pictureSize;

    public SpriteField(int count, int seed, ResourceCatalogue resources)
    {
        var random = new Random(seed);
        _start = new Vector2[count];
        _velocity = new Vector2[count];
        _spin = new float[count];
        _picture = new int[count];
        _pictureSize = new Vector2[PictureNames.Length];
        for (int p = 0; p < PictureNames.Length; p++)
        {
            var picture = resources.Picture(PictureNames[p])
                ?? throw new InvalidOperationException($"The game has no picture \"{PictureNames[p]}\".");
            _pictureSize[p] = new Vector2(SpriteHeight * picture.Width / picture.Height, SpriteHeight);
        }
        for (int i = 0; i < count; i++)
        {
            _start[i] = new Vector2(Between(random, -HalfWidth, HalfWidth), Between(random, -HalfHeight, HalfHeight));
            float angle = Between(random, 0f, MathF.Tau);
            float speed = Between(random, 0.5f, 3f);
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _spin[i] = Between(random, -90f, 90f);
            _picture[i] = i % PictureNames.Length;
        }
    }

    public int Count => _start.Length;

    /// <summary>Index into <see cref="PictureNames"/> of sprite <paramref name="i"/>.</summary>
    public int PictureOf(int i) => _picture[i];

    /// <summary>World size of sprite <paramref name="i"/>, keeping its picture's shape.</summary>
    public Vector2 SizeOf(int i) => _pictureSize[_picture[i]];

    /// <summary>Sprite <paramref name="i"/> at <paramref name="seconds"/>: drifting in a straight line, wrapping at the edges, turning.</summary>
    public void Place(int i, float seconds, out Vector2 at, out float degrees)
    {
        var p = _start[i] + _velocity[i] * seconds;
        at = new Vector2(Wrap(p.X, HalfWidth), Wrap(p.Y, HalfHeight));
        degrees = _spin[i] * seconds % 360f;
    }

    private static float Wrap(float value, float half)
    {
        float span = 2f * half;
        float r = (value + half) % span;
        if (r < 0f) r += span;
        return r - half;
    }

    private static float Between(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);
}

using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// The orthographic camera that shows the world: <see cref="HalfHeight"/> world units from the centre
/// to the top of the virtual screen; it looks from its object's position, which can move.
/// </summary>
public sealed class Camera : Behaviour
{
    public float HalfHeight { get; set; } = 5f;
    public Color Background { get; set; } = Color.Hex(0x87CEEB);

    public const float ScreenWidth = 1920f;
    public const float ScreenHeight = 1080f;

    /// <summary>Virtual-screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight * 0.5f / HalfHeight;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => HalfHeight * ScreenWidth / ScreenHeight;

    /// <summary>World to virtual-screen pixels.</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var p = Owner.Position;
            float ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                 * Matrix3x2.CreateScale(ppu, -ppu)
                 * Matrix3x2.CreateTranslation(ScreenWidth * 0.5f, ScreenHeight * 0.5f);
        }
    }

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public Vector2 ToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreen, out var inv);
        return Vector2.Transform(screen, inv);
    }
}

using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// One textured quad or stroke of a frame. The quad is <see cref="Width"/> x <see cref="Height"/> local
/// pixels, centred on its origin, y down; <see cref="Transform"/> takes local pixels to virtual-screen
/// pixels (rotation, scale and, for world objects, the camera are already in it). A polyline's points
/// and <see cref="LineWidth"/> are in the same local space.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The object that drew this item (for tests that ask what can be seen).</summary>
    public SceneObject? Source;

    /// <summary>For <see cref="DrawKind.Picture"/>.</summary>
    public Picture? Picture;

    /// <summary>For <see cref="DrawKind.Text"/>.</summary>
    public string? Text;

    /// <summary>For <see cref="DrawKind.Text"/>.</summary>
    public TextStyle TextStyle;

    /// <summary>For <see cref="DrawKind.Texture"/>.</summary>
    public PixelTexture? Texture;

    /// <summary>For <see cref="DrawKind.Polyline"/>: where its points start in <see cref="RenderList.Points"/>, and how many.</summary>
    public int PointStart;

    /// <inheritdoc cref="PointStart"/>
    public int PointCount;

    /// <summary>For <see cref="DrawKind.Polyline"/>: stroke width in local units.</summary>
    public float LineWidth;

    public float Width;
    public float Height;
    public Matrix3x2 Transform;
    public Color Tint;

    /// <summary>Texture coordinates: offset and repeat count; (0,0) and (1,1) show the picture once.</summary>
    public Vector2 UvOffset;
    public Vector2 UvScale;

    /// <summary>How many screen pixels one local pixel covers, for choosing the bake size.</summary>
    public readonly float PixelScale
    {
        get
        {
            float sx = MathF.Sqrt(Transform.M11 * Transform.M11 + Transform.M12 * Transform.M12);
            float sy = MathF.Sqrt(Transform.M21 * Transform.M21 + Transform.M22 * Transform.M22);
            return MathF.Max(sx, sy);
        }
    }
}

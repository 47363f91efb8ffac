using System.Numerics;
using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// Draws a frame's render list: bars black, the virtual screen in the list's background colour, then
/// every item as a textured quad pushed through rlgl, so rotation, mirroring and uneven scale all come
/// straight from the item's matrix. Everything blends premultiplied, the way Skia bakes. Polylines are
/// thick segments with a disc at every point (the round joins and caps), from raylib's shape primitives.
/// </summary>
internal sealed class QuadRenderer
{
    private readonly TextureCache _textures;

    public QuadRenderer(TextureCache textures)
    {
        _textures = textures;
    }

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(RenderList list, in Letterbox box)
    {
        RaylibThread.Window();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (box.AreaWidth <= 0 || box.AreaHeight <= 0) return;

        // Items hanging off the virtual screen must not paint over the bars.
        Raylib.BeginScissorMode(box.AreaX, box.AreaY, box.AreaWidth, box.AreaHeight);
        Raylib.DrawRectangle(box.AreaX, box.AreaY, box.AreaWidth, box.AreaHeight, ToRaylib(list.Background));

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A mirrored item turns its quad's winding around; it must not be culled.
        Rlgl.DisableBackfaceCulling();

        var toWindow = box.ToWindowMatrix;
        // Nothing under a backdrop that covers the whole screen shows; filling it would cost for nothing.
        for (int i = LastDrawnFrame.FirstShown(list); i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Kind == DrawKind.Polyline) DrawPolyline(list.Points(item), ref item, toWindow);
            else DrawQuad(ref item, toWindow, box.Scale);
        }

        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private void DrawQuad(ref DrawItem item, in Matrix3x2 toWindow, float letterboxScale)
    {
        var tint = item.Tint;
        if (!(tint.A > 0f) || item.Width == 0f || item.Height == 0f) return;

        var uv0 = item.UvOffset;
        var uv1 = item.UvOffset + item.UvScale;
        bool repeat = NeedsRepeat(uv0.X, uv1.X) || NeedsRepeat(uv0.Y, uv1.Y);
        if (!_textures.TryGet(item, letterboxScale, repeat, out var texture, out var margin)) return;

        var m = item.Transform * toWindow;
        float hw = item.Width * 0.5f + margin.X;
        float hh = item.Height * 0.5f + margin.Y;
        var topLeft = Vector2.Transform(new Vector2(-hw, -hh), m);
        var bottomLeft = Vector2.Transform(new Vector2(-hw, hh), m);
        var bottomRight = Vector2.Transform(new Vector2(hw, hh), m);
        var topRight = Vector2.Transform(new Vector2(hw, -hh), m);

        float a = Math.Clamp(tint.A, 0f, 1f);
        float r = Math.Clamp(tint.R, 0f, 1f) * a;
        float g = Math.Clamp(tint.G, 0f, 1f) * a;
        float b = Math.Clamp(tint.B, 0f, 1f) * a;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4f(r, g, b, a);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Segments as thick lines and a disc on every point, all in window pixels. A see-through stroke
    /// shows its joins a little stronger, where a disc and two segments overlap; ink is opaque.
    /// </summary>
    private static void DrawPolyline(ReadOnlySpan<Vector2> points, ref DrawItem item, in Matrix3x2 toWindow)
    {
        var tint = item.Tint;
        if (points.Length == 0 || !(tint.A > 0f) || !(item.LineWidth > 0f)) return;
        var m = item.Transform * toWindow;
        // The matrix's area scale: the width of an unevenly scaled stroke is its mean.
        float thick = item.LineWidth * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (!(thick > 0f)) return;
        var color = Premultiplied(tint);
        float radius = thick * 0.5f;
        var previous = Vector2.Transform(points[0], m);
        Raylib.DrawCircleV(previous, radius, color);
        for (int i = 1; i < points.Length; i++)
        {
            var p = Vector2.Transform(points[i], m);
            Raylib.DrawLineEx(previous, p, thick, color);
            Raylib.DrawCircleV(p, radius, color);
            previous = p;
        }
    }

    private static Raylib_cs.Color Premultiplied(Glimmer.Platform.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * a * 255f),
            (byte)MathF.Round(a * 255f));
    }

    /// <summary>
    /// Only quads whose coordinates leave 0..1 wrap; the rest clamp, so a picture's top edge never
    /// picks up a line of its bottom edge through filtering.
    /// </summary>
    internal static bool NeedsRepeat(float from, float to)
    {
        const float slack = 1e-4f;
        return MathF.Min(from, to) < -slack || MathF.Max(from, to) > 1f + slack;
    }

    private static Raylib_cs.Color ToRaylib(Glimmer.Platform.Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));
}

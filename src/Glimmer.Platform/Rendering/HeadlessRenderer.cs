using System.Numerics;
using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// Draws a render list into a bitmap with Skia, without a window, the way the desktop draws it: the
/// background colour, then every item back to front with its transform, tint and alpha. Pictures are
/// baked with <see cref="PictureBaker"/> at about the size they are shown (sizes rounded up a ladder of
/// steps 1.25 apart, so a pulsing button does not rebake every frame) and cached, and so are texts,
/// drawn with <see cref="TextPainter"/>; game-written textures are copied again when their
/// version moves on; polylines are stroked with round joins and caps. The bitmap may be any size: the
/// 1920 x 1080 virtual screen is stretched over it. Things no frame has drawn for a few hundred renders
/// are dropped, so a long test does not keep every scene's pictures.
/// </summary>
public sealed class HeadlessRenderer : IDisposable
{
    /// <summary>Renders a cached thing may go unused before it is dropped.</summary>
    private const int KeepRenders = 300;

    private readonly Dictionary<(Picture Picture, int Width, int Height), Cached<SKImage>> _pictures = new();
    private readonly Dictionary<(string Text, TextStyle Style, float Width, float Height, int BakeWidth, int BakeHeight), Cached<SKImage>> _texts = new();
    private readonly Dictionary<(string Text, TextStyle Style, float Width, float Height), Cached<Margin>> _textMargins = new();
    private readonly Dictionary<PixelTexture, Cached<SKImage>> _pixels = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string>? _log;
    private readonly SKPath _path = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private int _render;

    // Pictures and texts are baked at the size they are shown: plain bilinear is enough, and mipmaps
    // would cost more than the drawing. Game-written textures may be shown much smaller than they are.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions TextureSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <param name="log">Where a picture or text that fails to draw is reported (once: it is cached blank).</param>
    public HeadlessRenderer(Action<string>? log = null) => _log = log;

    /// <summary>Renders into a new opaque bitmap of the given size; the caller disposes it.</summary>
    public SKBitmap Render(RenderList list, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        Render(list, bitmap);
        return bitmap;
    }

    /// <summary>Renders into an existing bitmap (its whole area is the virtual screen), for callers that render every frame.</summary>
    public void Render(RenderList list, SKBitmap target)
    {
        using var canvas = new SKCanvas(target);
        Render(list, canvas, target.Width, target.Height);
    }

    /// <summary>Renders onto a canvas whose (0,0)-(width,height) is the virtual screen.</summary>
    public void Render(RenderList list, SKCanvas canvas, int width, int height)
    {
        _render++;
        canvas.ResetMatrix();
        canvas.Clear(ToSk(list.Background));
        var toTarget = Matrix3x2.CreateScale(width / Camera.ScreenWidth, height / Camera.ScreenHeight);
        float targetScale = MathF.Max(width / Camera.ScreenWidth, height / Camera.ScreenHeight);
        for (int i = 0; i < list.Count; i++) Draw(canvas, list, in list[i], toTarget, targetScale);
        canvas.ResetMatrix();
        canvas.Flush();
        if (_render % 60 == 0) Sweep();
    }

    /// <summary>
    /// How opaque one item is at a virtual-screen point (0 to 1, tint included): the item alone is
    /// rendered into one pixel centred there.
    /// </summary>
    public float AlphaAt(RenderList list, int index, Vector2 point)
    {
        ref var item = ref list[index];
        if (!MayCover(list, in item, point)) return 0f;
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The pixel's centre (0.5, 0.5) sits on the point; one virtual pixel per pixel.
            var toTarget = Matrix3x2.CreateTranslation(0.5f - point.X, 0.5f - point.Y);
            Draw(canvas, list, in item, toTarget, 1f);
            canvas.Flush();
        }
        return bitmap.GetPixel(0, 0).Alpha / 255f;
    }

    /// <summary>Writes a bitmap as a PNG file.</summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var c in _pictures.Values) c.Value.Dispose();
        foreach (var c in _texts.Values) c.Value.Dispose();
        foreach (var c in _pixels.Values) c.Value.Dispose();
        _pictures.Clear();
        _texts.Clear();
        _textMargins.Clear();
        _pixels.Clear();
        _path.Dispose();
        _paint.Dispose();
    }

    /// <summary>Bake size along one side, on the desktop's own ladder.</summary>
    internal static int BakeSize(float localSize, float pixelScale, float uvScale) =>
        BakeSizes.ForSide(MathF.Abs(localSize) * pixelScale, uvScale);

    private void Draw(SKCanvas canvas, RenderList list, in DrawItem item, in Matrix3x2 toTarget, float targetScale)
    {
        var tint = item.Tint;
        if (!(tint.A > 0f)) return;
        if (item.Kind == DrawKind.Polyline)
        {
            DrawPolyline(canvas, list.Points(item), item.LineWidth, tint, item.Transform * toTarget);
            return;
        }
        if (item.Width == 0f || item.Height == 0f) return;
        var m = item.Transform * toTarget;
        canvas.SetMatrix(ToSk(m));
        var rect = new SKRect(-item.Width * 0.5f, -item.Height * 0.5f, item.Width * 0.5f, item.Height * 0.5f);
        using var filter = TintFilter(tint);
        _paint.ColorFilter = filter;
        _paint.Shader = null;
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = SKColors.White;
        try
        {
            switch (item.Kind)
            {
                case DrawKind.Picture when item.Picture is { } picture:
                {
                    float scale = item.PixelScale * targetScale;
                    var image = PictureImage(picture, BakeSize(item.Width, scale, item.UvScale.X), BakeSize(item.Height, scale, item.UvScale.Y));
                    DrawImage(canvas, image, in item, rect, Sampling);
                    break;
                }
                case DrawKind.Texture when item.Texture is { Width: > 0, Height: > 0 } texture:
                    DrawImage(canvas, TextureImage(texture), in item, rect, TextureSampling);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(item.Text) && item.Width > 0f && item.Height > 0f:
                {
                    var image = TextImage(item.Text, item.TextStyle, item.Width, item.Height, item.PixelScale * targetScale, out var margin);
                    canvas.DrawImage(image, new SKRect(rect.Left - margin.X, rect.Top - margin.Y, rect.Right + margin.X, rect.Bottom + margin.Y), Sampling, _paint);
                    break;
                }
            }
        }
        finally
        {
            _paint.ColorFilter = null;
            _paint.Shader = null;
        }
    }

    private void DrawImage(SKCanvas canvas, SKImage image, in DrawItem item, SKRect rect, SKSamplingOptions sampling)
    {
        var uv0 = item.UvOffset;
        var uvScale = item.UvScale;
        if (uv0 == Vector2.Zero && uvScale == Vector2.One)
        {
            canvas.DrawImage(image, rect, sampling, _paint);
            return;
        }
        // Texture coordinates run from uv0 at the quad's top-left to uv0 + uvScale at its bottom-right;
        // outside 0..1 they wrap, as on the desktop.
        float sx = item.Width / (uvScale.X * image.Width);
        float sy = item.Height / (uvScale.Y * image.Height);
        var local = SKMatrix.CreateScaleTranslation(sx, sy,
            rect.Left - uv0.X * item.Width / uvScale.X,
            rect.Top - uv0.Y * item.Height / uvScale.Y);
        var tileX = NeedsRepeat(uv0.X, uv0.X + uvScale.X) ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var tileY = NeedsRepeat(uv0.Y, uv0.Y + uvScale.Y) ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        using var shader = image.ToShader(tileX, tileY, sampling, local);
        _paint.Shader = shader;
        canvas.DrawRect(rect, _paint);
        _paint.Shader = null;
    }

    private void DrawPolyline(SKCanvas canvas, ReadOnlySpan<Vector2> points, float width, Color tint, in Matrix3x2 m)
    {
        if (points.Length == 0 || !(width > 0f)) return;
        canvas.SetMatrix(ToSk(m));
        _path.Reset();
        _path.MoveTo(points[0].X, points[0].Y);
        // One point is a dot: a zero-length segment gets its round caps.
        if (points.Length == 1) _path.LineTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) _path.LineTo(points[i].X, points[i].Y);
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = SKStrokeCap.Round;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        _paint.Color = ToSk(tint);
        canvas.DrawPath(_path, _paint);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = SKColors.White;
    }

    /// <summary>Quick test before rendering a pixel: can the item reach the point at all?</summary>
    private static bool MayCover(RenderList list, in DrawItem item, Vector2 point)
    {
        if (!(item.Tint.A > 0f) || !Matrix3x2.Invert(item.Transform, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        if (item.Kind == DrawKind.Polyline)
        {
            var points = list.Points(item);
            if (points.Length == 0) return false;
            var min = points[0];
            var max = points[0];
            for (int i = 1; i < points.Length; i++)
            {
                min = Vector2.Min(min, points[i]);
                max = Vector2.Max(max, points[i]);
            }
            float r = item.LineWidth * 0.5f + 1f;
            return local.X >= min.X - r && local.X <= max.X + r && local.Y >= min.Y - r && local.Y <= max.Y + r;
        }
        // Text may reach past its box (outline, shadow, a line too long): a box's worth of slack.
        float slack = item.Kind == DrawKind.Text ? 1f : 0.5f;
        return MathF.Abs(local.X) <= MathF.Abs(item.Width) * slack + 1f && MathF.Abs(local.Y) <= MathF.Abs(item.Height) * slack + 1f;
    }

    private SKImage PictureImage(Picture picture, int width, int height)
    {
        var key = (picture, width, height);
        if (!_pictures.TryGetValue(key, out var cached))
        {
            using var bitmap = PictureBaker.Bake(picture, width, height, _log);
            cached = new Cached<SKImage>(SKImage.FromBitmap(bitmap));
            _pictures.Add(key, cached);
        }
        cached.LastUsed = _render;
        return cached.Value;
    }

    private SKImage TextureImage(PixelTexture texture)
    {
        if (_pixels.TryGetValue(texture, out var cached) && cached.Version != texture.Version)
        {
            cached.Value.Dispose();
            _pixels.Remove(texture);
            cached = null;
        }
        if (cached == null)
        {
            // The game writes straight alpha; Skia premultiplies on the copy.
            var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            cached = new Cached<SKImage>(SKImage.FromPixelCopy(info, texture.Rgba)) { Version = texture.Version };
            _pixels.Add(texture, cached);
        }
        cached.LastUsed = _render;
        return cached.Value;
    }

    /// <summary>
    /// A text baked at about the size it is shown, with room around its box: the painter centres lines
    /// on the box and lets the outline, the shadow and lines too long for it reach past the box (the
    /// desktop's texture cache leaves the same room).
    /// </summary>
    private SKImage TextImage(string text, TextStyle style, float width, float height, float scale, out Vector2 margin)
    {
        var box = (text, style, width, height);
        if (!_textMargins.TryGetValue(box, out var room))
        {
            room = new Cached<Margin>(new Margin(TextMargin(text, style, width, height)));
            _textMargins.Add(box, room);
        }
        room.LastUsed = _render;
        margin = room.Value.Size;
        float bakedWidth = width + 2f * margin.X;
        float bakedHeight = height + 2f * margin.Y;
        int bakeWidth = BakeSize(bakedWidth, scale, 1f);
        int bakeHeight = BakeSize(bakedHeight, scale, 1f);
        var key = (text, style, width, height, bakeWidth, bakeHeight);
        if (!_texts.TryGetValue(key, out var cached))
        {
            using var bitmap = new SKBitmap(new SKImageInfo(bakeWidth, bakeHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // The painter lays out in the item's own pixels; the canvas scale makes it sharp at the bake size.
                canvas.Scale(bakeWidth / bakedWidth, bakeHeight / bakedHeight);
                canvas.Translate(margin.X, margin.Y);
                try
                {
                    TextPainter.Draw(canvas, text, style, new SKRect(0, 0, width, height));
                }
                catch (Exception e)
                {
                    // Baked blank so a broken label logs once, not every frame.
                    _log?.Invoke($"Text \"{text}\" failed to draw: {e.Message}");
                    canvas.Clear(SKColors.Transparent);
                }
                canvas.Flush();
            }
            cached = new Cached<SKImage>(SKImage.FromBitmap(bitmap));
            _texts.Add(key, cached);
        }
        cached.LastUsed = _render;
        return cached.Value;
    }

    /// <summary>Room around a text's box in its own pixels, for outline, shadow and overflowing lines.</summary>
    internal static Vector2 TextMargin(string text, in TextStyle style, float boxWidth, float boxHeight) =>
        TextPainter.BakeMargin(text, style, boxWidth, boxHeight);

    private void Sweep()
    {
        int cutoff = _render - KeepRenders;
        SweepMap(_pictures, cutoff);
        SweepMap(_texts, cutoff);
        SweepMap(_textMargins, cutoff);
        SweepMap(_pixels, cutoff);
    }

    private static void SweepMap<TKey, TValue>(Dictionary<TKey, Cached<TValue>> map, int cutoff)
        where TKey : notnull where TValue : IDisposable
    {
        List<TKey>? stale = null;
        foreach (var pair in map)
            if (pair.Value.LastUsed < cutoff) (stale ??= new()).Add(pair.Key);
        if (stale == null) return;
        foreach (var key in stale)
        {
            map[key].Value.Dispose();
            map.Remove(key);
        }
    }

    /// <summary>Tint and alpha multiply the item's (premultiplied) colours.</summary>
    private static SKColorFilter? TintFilter(Color tint) =>
        tint == Color.White ? null : SKColorFilter.CreateBlendMode(ToSk(tint), SKBlendMode.Modulate);

    /// <summary>Only coordinates that leave 0..1 wrap; the rest clamp (as the desktop's quads do).</summary>
    private static bool NeedsRepeat(float from, float to)
    {
        const float slack = 1e-4f;
        return MathF.Min(from, to) < -slack || MathF.Max(from, to) > 1f + slack;
    }

    private static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);

    private static SKColor ToSk(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private sealed class Margin(Vector2 size) : IDisposable
    {
        public Vector2 Size { get; } = size;

        public void Dispose()
        {
        }
    }

    private sealed class Cached<T>(T value)
    {
        public T Value { get; } = value;
        public int LastUsed;
        public int Version;
    }
}

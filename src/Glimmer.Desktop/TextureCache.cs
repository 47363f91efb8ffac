using System.Numerics;
using System.Runtime.InteropServices;
using Glimmer.Platform;
using Raylib_cs;
using SkiaSharp;

namespace Glimmer.Desktop;

/// <summary>
/// Turns draw items into GPU textures: pictures and texts are baked with Skia at about the size they
/// are shown, pixel textures are uploaded and uploaded again when their version moves on. Textures no
/// frame has drawn for a few seconds are released, so a scene's pictures leave with the scene.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>How long a texture may sit unused before it is released.</summary>
    private const double IdleSeconds = 3.0;

    private const double SweepEverySeconds = 1.0;

    /// <summary>Past this much texture memory, anything the current frame did not draw goes at once.</summary>
    private const long BudgetBytes = 768L * 1024 * 1024;

    private readonly Dictionary<PictureTextureKey, CachedTexture> _pictures = new();
    private readonly Dictionary<TextTextureKey, CachedTexture> _texts = new();
    private readonly Dictionary<TextTextureKey, LabelMargin> _textMargins = new();
    private readonly Dictionary<PixelTexture, CachedTexture> _pixels = new(ReferenceEqualityComparer.Instance);

    // Reused by the sweep so releasing textures allocates nothing.
    private readonly List<PictureTextureKey> _staleScratchPictures = new();
    private readonly List<TextTextureKey> _staleScratchTexts = new();
    private readonly List<TextTextureKey> _staleScratchMargins = new();
    private readonly List<PixelTexture> _staleScratchPixels = new();
    private readonly Action<string> _log;
    private byte[] _premultiplyScratch = Array.Empty<byte>();
    private double _now;
    private double _lastSweep;
    private long _bytes;

    public TextureCache(Action<string> log)
    {
        _log = log;
    }

    /// <summary>How many textures are on the GPU.</summary>
    public int Count => _pictures.Count + _texts.Count + _pixels.Count;

    /// <summary>Call once a frame before drawing, with the real clock.</summary>
    public void BeginFrame(double now) => _now = now;

    /// <summary>
    /// The texture for an item, baking or uploading it first if needed; false for items with nothing to show.
    /// <paramref name="margin"/> is how far, in the item's pixels, the texture reaches past the item's
    /// box on each side (only texts have one).
    /// </summary>
    public bool TryGet(in DrawItem item, float letterboxScale, bool repeat, out Texture2D texture, out Vector2 margin)
    {
        CachedTexture? cached = item.Kind switch
        {
            DrawKind.Picture => GetPicture(item, letterboxScale),
            DrawKind.Text => GetText(item, letterboxScale),
            DrawKind.Texture => GetPixels(item.Texture),
            _ => null,
        };
        if (cached == null)
        {
            texture = default;
            margin = default;
            return false;
        }
        cached.LastUsed = _now;
        if (cached.Repeats != repeat)
        {
            // Wrap is texture state read at draw time, so quads already batched must go out first.
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureWrap(cached.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            cached.Repeats = repeat;
        }
        texture = cached.Texture;
        margin = cached.Margin;
        return true;
    }

    /// <summary>Call once a frame after drawing: releases textures that have gone unused.</summary>
    public void EndFrame()
    {
        if (_bytes > BudgetBytes)
        {
            Sweep(_now - 1e-6);
            _lastSweep = _now;
        }
        else if (_now - _lastSweep >= SweepEverySeconds)
        {
            Sweep(_now - IdleSeconds);
            _lastSweep = _now;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _pictures.Values) Raylib.UnloadTexture(entry.Texture);
        foreach (var entry in _texts.Values) Raylib.UnloadTexture(entry.Texture);
        foreach (var entry in _pixels.Values) Raylib.UnloadTexture(entry.Texture);
        _pictures.Clear();
        _texts.Clear();
        _textMargins.Clear();
        _pixels.Clear();
        _bytes = 0;
    }

    /// <summary>
    /// Bake size in pixels along one side: the size shown on screen, divided by how many times the
    /// texture repeats across the quad, rounded up to a bucket.
    /// </summary>
    internal static int BakeSize(float localSize, float pixelScale, float letterboxScale, float uvScale)
    {
        float repeats = MathF.Max(MathF.Abs(uvScale), 1f / 64f);
        return SizeBucket.RoundUp(MathF.Abs(localSize) * pixelScale * letterboxScale / repeats);
    }

    private CachedTexture? GetPicture(in DrawItem item, float letterboxScale)
    {
        var picture = item.Picture;
        if (picture == null) return null;
        float pixelScale = item.PixelScale;
        var key = new PictureTextureKey(
            picture,
            BakeSize(item.Width, pixelScale, letterboxScale, item.UvScale.X),
            BakeSize(item.Height, pixelScale, letterboxScale, item.UvScale.Y));
        if (_pictures.TryGetValue(key, out var cached)) return cached;

        using var bitmap = PictureBaker.Bake(picture, key.Width, key.Height, _log);
        cached = Upload(bitmap);
        _pictures.Add(key, cached);
        return cached;
    }

    /// <summary>
    /// Room baked around a text's box, in the item's own pixels. The painter centres lines on the box
    /// and lets outline, shadow and lines that do not fit reach past it; the bake and the quad grow by
    /// this much so nothing is cut at the box edge.
    /// </summary>
    internal static Vector2 TextMargin(string text, in TextStyle style, float boxWidth, float boxHeight)
    {
        float size = float.IsFinite(style.Size) ? MathF.Abs(style.Size) : 0f;
        float shadowRoom = 2f + 0.3f * size;
        SKSize ink;
        try
        {
            ink = TextPainter.Measure(text, style, style.Wrap ? boxWidth : null);
        }
        catch (Exception)
        {
            // Drawing the same text will fail too and be logged there; the margin just stays small.
            ink = SKSize.Empty;
        }
        // Left or right aligned lines overflow on one side only; a side's worth each way covers both.
        float overX = Math.Clamp(ink.Width - boxWidth, 0f, 2f * boxWidth);
        float overY = Math.Clamp((ink.Height - boxHeight) * 0.5f, 0f, 2f * boxHeight);
        return new Vector2(shadowRoom + overX, shadowRoom + overY);
    }

    private CachedTexture? GetText(in DrawItem item, float letterboxScale)
    {
        var text = item.Text;
        if (string.IsNullOrEmpty(text) || !(item.Width > 0f) || !(item.Height > 0f)) return null;
        var keyBox = new TextTextureKey(text, item.TextStyle, item.Width, item.Height, 0, 0);
        float pixelScale = item.PixelScale;

        // The margin depends only on text, style and box, so it is measured once per label, not per frame.
        ref var label = ref CollectionsMarshal.GetValueRefOrAddDefault(_textMargins, keyBox, out bool known);
        if (!known) label.Margin = TextMargin(text, item.TextStyle, item.Width, item.Height);
        label.LastUsed = _now;
        var margin = label.Margin;
        float bakedWidth = item.Width + 2f * margin.X;
        float bakedHeight = item.Height + 2f * margin.Y;
        var key = keyBox with
        {
            Width = BakeSize(bakedWidth, pixelScale, letterboxScale, 1f),
            Height = BakeSize(bakedHeight, pixelScale, letterboxScale, 1f),
        };
        if (_texts.TryGetValue(key, out var cached)) return cached;

        using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The painter lays out in the item's own pixels; the canvas scale makes it sharp at the bake size.
            canvas.Scale(key.Width / bakedWidth, key.Height / bakedHeight);
            canvas.Translate(margin.X, margin.Y);
            try
            {
                TextPainter.Draw(canvas, text, item.TextStyle, new SKRect(0, 0, item.Width, item.Height));
            }
            catch (Exception e)
            {
                // Cached as blank so a broken label logs once, not every frame.
                _log($"Text \"{text}\" failed to draw: {e.Message}");
                canvas.Clear(SKColors.Transparent);
            }
            canvas.Flush();
        }
        cached = Upload(bitmap);
        cached.Margin = margin;
        _texts.Add(key, cached);
        return cached;
    }

    private CachedTexture? GetPixels(PixelTexture? pixels)
    {
        if (pixels == null || pixels.Width <= 0 || pixels.Height <= 0) return null;
        if (_pixels.TryGetValue(pixels, out var cached))
        {
            if (cached.Version != pixels.Version)
            {
                UpdatePixels(cached, pixels);
                cached.Version = pixels.Version;
            }
            return cached;
        }

        cached = UploadPixels(pixels);
        _pixels.Add(pixels, cached);
        return cached;
    }

    private unsafe CachedTexture Upload(SKBitmap bitmap)
    {
        int rowBytes = bitmap.Width * 4;
        if (bitmap.RowBytes != rowBytes)
        {
            // Skia pads rows only for odd layouts; raylib wants them packed.
            var packed = new byte[rowBytes * bitmap.Height];
            var source = (byte*)bitmap.GetPixels();
            fixed (byte* target = packed)
            {
                for (int y = 0; y < bitmap.Height; y++)
                    Buffer.MemoryCopy(source + y * bitmap.RowBytes, target + y * rowBytes, rowBytes, rowBytes);
                return UploadRgba(target, bitmap.Width, bitmap.Height, 0);
            }
        }
        return UploadRgba((byte*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, 0);
    }

    private unsafe CachedTexture UploadPixels(PixelTexture pixels)
    {
        byte[] premultiplied = Premultiply(pixels);
        fixed (byte* data = premultiplied)
            return UploadRgba(data, pixels.Width, pixels.Height, pixels.Version);
    }

    private unsafe void UpdatePixels(CachedTexture cached, PixelTexture pixels)
    {
        byte[] premultiplied = Premultiply(pixels);
        fixed (byte* data = premultiplied)
            Raylib.UpdateTexture(cached.Texture, data);
        Raylib.GenTextureMipmaps(ref cached.Texture);
    }

    private unsafe CachedTexture UploadRgba(byte* data, int width, int height, int version)
    {
        var image = new Raylib_cs.Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var cached = new CachedTexture(texture, version) { LastUsed = _now };
        _bytes += cached.Bytes;
        return cached;
    }

    /// <summary>
    /// The game writes plain (straight-alpha) RGBA; everything on screen blends premultiplied, so the
    /// colours are scaled by alpha into a reused buffer on the way up.
    /// </summary>
    private byte[] Premultiply(PixelTexture pixels)
    {
        var source = pixels.Rgba;
        int length = pixels.Width * pixels.Height * 4;
        if (_premultiplyScratch.Length < length) _premultiplyScratch = new byte[length];
        var target = _premultiplyScratch;
        for (int i = 0; i < length; i += 4)
        {
            int a = source[i + 3];
            if (a == 255)
            {
                target[i] = source[i];
                target[i + 1] = source[i + 1];
                target[i + 2] = source[i + 2];
            }
            else
            {
                target[i] = (byte)((source[i] * a + 127) / 255);
                target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
                target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            }
            target[i + 3] = (byte)a;
        }
        return target;
    }

    private void Sweep(double cutoff)
    {
        SweepMap(_pictures, _staleScratchPictures, cutoff);
        SweepMap(_texts, _staleScratchTexts, cutoff);
        _staleScratchMargins.Clear();
        foreach (var pair in _textMargins)
        {
            if (pair.Value.LastUsed < cutoff) _staleScratchMargins.Add(pair.Key);
        }
        for (int i = 0; i < _staleScratchMargins.Count; i++) _textMargins.Remove(_staleScratchMargins[i]);
        _staleScratchMargins.Clear();
        SweepMap(_pixels, _staleScratchPixels, cutoff);
    }

    private void SweepMap<TKey>(Dictionary<TKey, CachedTexture> map, List<TKey> stale, double cutoff)
        where TKey : notnull
    {
        stale.Clear();
        foreach (var pair in map)
        {
            if (pair.Value.LastUsed < cutoff) stale.Add(pair.Key);
        }
        for (int i = 0; i < stale.Count; i++)
        {
            var entry = map[stale[i]];
            // Anything still batched may reference the texture.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(entry.Texture);
            _bytes -= entry.Bytes;
            map.Remove(stale[i]);
        }
        stale.Clear();
    }
}

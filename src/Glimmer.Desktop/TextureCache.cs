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
    private readonly List<PictureTextureKey> _missing = new();
    private readonly HashSet<PictureTextureKey> _missingSet = new();
    private readonly List<(PictureTextureKey Key, BakedTexture Baked)> _baked = new();
    private readonly List<(TextTextureKey Key, Vector2 Margin)> _missingTexts = new();
    private readonly HashSet<TextTextureKey> _missingTextSet = new();
    private readonly List<(TextTextureKey Key, BakedTexture Baked)> _bakedTexts = new();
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

    /// <summary>
    /// Bakes, on the CPU and side by side on worker threads, every picture and text the list will draw
    /// that is not on the GPU yet, so a new scene's pictures cost about as long as its slowest one
    /// rather than all of them in turn. Makes no GL call: it may run before the window is open, on
    /// another thread as long as nothing else uses the cache meanwhile. The bakes wait for
    /// <see cref="UploadBaked"/>; anything it misses is still baked one by one while drawing.
    /// </summary>
    public void BakeMissing(RenderList list, float letterboxScale)
    {
        // What a backdrop covers is not drawn (see QuadRenderer), so it needs no texture.
        for (int i = LastDrawnFrame.FirstShown(list); i < list.Count; i++)
        {
            ref var item = ref list[i];
            // The same items the renderer skips.
            if (!(item.Tint.A > 0f) || item.Width == 0f || item.Height == 0f) continue;
            if (item.Kind == DrawKind.Picture && item.Picture != null)
            {
                var key = PictureKey(item, letterboxScale);
                if (!_pictures.ContainsKey(key) && !IsBaked(key) && _missingSet.Add(key)) _missing.Add(key);
            }
            else if (item.Kind == DrawKind.Text && !string.IsNullOrEmpty(item.Text) && item.Width > 0f && item.Height > 0f)
            {
                var key = TextKey(item, letterboxScale, out var margin);
                if (!_texts.ContainsKey(key) && !IsBaked(key) && _missingTextSet.Add(key)) _missingTexts.Add((key, margin));
            }
        }
        int pictures = _missing.Count, count = pictures + _missingTexts.Count;
        if (count > 0)
        {
            var baked = new BakedTexture[count];
            if (count == 1) baked[0] = BakeOne(0, pictures);
            else Parallel.For(0, count, i => baked[i] = BakeOne(i, pictures));
            for (int i = 0; i < pictures; i++) _baked.Add((_missing[i], baked[i]));
            for (int i = pictures; i < count; i++) _bakedTexts.Add((_missingTexts[i - pictures].Key, baked[i]));
        }
        _missing.Clear();
        _missingSet.Clear();
        _missingTexts.Clear();
        _missingTextSet.Clear();
    }

    private BakedTexture BakeOne(int i, int pictures)
    {
        if (i < pictures) return BakePicture(_missing[i]);
        var (key, margin) = _missingTexts[i - pictures];
        return BakeText(key, margin);
    }

    /// <summary>Uploads what <see cref="BakeMissing"/> baked; main thread, with the window open.</summary>
    public void UploadBaked()
    {
        RaylibThread.Window();
        for (int i = 0; i < _baked.Count; i++)
        {
            var (key, baked) = _baked[i];
            if (baked.Problem != null) _log(baked.Problem);
            if (!_pictures.ContainsKey(key)) _pictures.Add(key, UploadChain(baked));
            baked.Dispose();
        }
        _baked.Clear();
        for (int i = 0; i < _bakedTexts.Count; i++)
        {
            var (key, baked) = _bakedTexts[i];
            if (baked.Problem != null) _log(baked.Problem);
            if (!_texts.ContainsKey(key))
            {
                var cached = UploadChain(baked);
                cached.Margin = baked.Margin;
                _texts.Add(key, cached);
            }
            baked.Dispose();
        }
        _bakedTexts.Clear();
    }

    private bool IsBaked(in PictureTextureKey key)
    {
        for (int i = 0; i < _baked.Count; i++)
        {
            if (_baked[i].Key == key) return true;
        }
        return false;
    }

    private bool IsBaked(in TextTextureKey key)
    {
        for (int i = 0; i < _bakedTexts.Count; i++)
        {
            if (_bakedTexts[i].Key == key) return true;
        }
        return false;
    }

    /// <summary>Call once a frame before drawing, with the real clock.</summary>
    public void BeginFrame(double now) => _now = now;

    /// <summary>
    /// The texture for an item, baking or uploading it first if needed; false for items with nothing to show.
    /// <paramref name="margin"/> is how far, in the item's pixels, the texture reaches past the item's
    /// box on each side (only texts have one).
    /// </summary>
    public bool TryGet(in DrawItem item, float letterboxScale, bool repeat, out Texture2D texture, out Vector2 margin)
    {
        RaylibThread.Window();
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
        RaylibThread.Window();
        long before = _bytes;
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
        // A scene's worth of textures let go: their memory goes back to the system, not to the heap's lists.
        if (before - _bytes >= TrimAfterBytes) NativeHeap.Trim();
    }

    /// <summary>Textures released in one sweep that are worth a trim of the native heap (about a scene's backdrop).</summary>
    private const long TrimAfterBytes = 4L * 1024 * 1024;

    public void Dispose()
    {
        RaylibThread.Window();
        foreach (var entry in _pictures.Values) Raylib.UnloadTexture(entry.Texture);
        foreach (var entry in _texts.Values) Raylib.UnloadTexture(entry.Texture);
        foreach (var entry in _pixels.Values) Raylib.UnloadTexture(entry.Texture);
        // Bakes never uploaded (the window closed first) still hold their pixels.
        foreach (var (_, baked) in _baked) baked.Dispose();
        foreach (var (_, baked) in _bakedTexts) baked.Dispose();
        _baked.Clear();
        _bakedTexts.Clear();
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
        => BakeSizes.ForSide(MathF.Abs(localSize) * pixelScale * letterboxScale, uvScale);

    private CachedTexture? GetPicture(in DrawItem item, float letterboxScale)
    {
        var picture = item.Picture;
        if (picture == null) return null;
        var key = PictureKey(item, letterboxScale);
        if (_pictures.TryGetValue(key, out var cached)) return cached;

        using var baked = BakePicture(key);
        if (baked.Problem != null) _log(baked.Problem);
        cached = UploadChain(baked);
        _pictures.Add(key, cached);
        return cached;
    }

    private static PictureTextureKey PictureKey(in DrawItem item, float letterboxScale)
    {
        float pixelScale = item.PixelScale;
        return new PictureTextureKey(
            item.Picture!,
            BakeSize(item.Width, pixelScale, letterboxScale, item.UvScale.X),
            BakeSize(item.Height, pixelScale, letterboxScale, item.UvScale.Y));
    }

    /// <summary>Draws a picture and its mip levels; touches nothing shared, so any thread may call it.</summary>
    private static BakedTexture BakePicture(PictureTextureKey key)
    {
        string? problem = null;
        using var bitmap = PictureBaker.Bake(key.Picture, key.Width, key.Height, line => problem = line);
        var baked = ToChain(bitmap);
        baked.Problem = problem;
        return baked;
    }

    /// <summary>The bitmap's pixels, rows packed, followed by the mip levels.</summary>
    private static unsafe BakedTexture ToChain(SKBitmap bitmap, Vector2 margin = default)
    {
        int width = bitmap.Width, height = bitmap.Height, rowBytes = width * 4;
        var baked = new BakedTexture(width, height) { Margin = margin };
        var source = (byte*)bitmap.GetPixels();
        var target = baked.Pointer;
        for (int y = 0; y < height; y++)
            Buffer.MemoryCopy(source + y * bitmap.RowBytes, target + y * rowBytes, rowBytes, rowBytes);
        MipChain.Fill(baked.Chain, width, height);
        return baked;
    }

    /// <inheritdoc cref="TextPainter.BakeMargin"/>
    internal static Vector2 TextMargin(string text, in TextStyle style, float boxWidth, float boxHeight) =>
        TextPainter.BakeMargin(text, style, boxWidth, boxHeight);

    private CachedTexture? GetText(in DrawItem item, float letterboxScale)
    {
        if (string.IsNullOrEmpty(item.Text) || !(item.Width > 0f) || !(item.Height > 0f)) return null;
        var key = TextKey(item, letterboxScale, out var margin);
        if (_texts.TryGetValue(key, out var cached)) return cached;

        using var baked = BakeText(key, margin);
        if (baked.Problem != null) _log(baked.Problem);
        cached = UploadChain(baked);
        cached.Margin = margin;
        _texts.Add(key, cached);
        return cached;
    }

    private TextTextureKey TextKey(in DrawItem item, float letterboxScale, out Vector2 margin)
    {
        var text = item.Text!;
        var keyBox = new TextTextureKey(text, item.TextStyle, item.Width, item.Height, 0, 0);
        float pixelScale = item.PixelScale;

        // The margin depends only on text, style and box, so it is measured once per label, not per frame.
        ref var label = ref CollectionsMarshal.GetValueRefOrAddDefault(_textMargins, keyBox, out bool known);
        if (!known) label.Margin = TextMargin(text, item.TextStyle, item.Width, item.Height);
        label.LastUsed = _now;
        margin = label.Margin;
        float bakedWidth = item.Width + 2f * margin.X;
        float bakedHeight = item.Height + 2f * margin.Y;
        return keyBox with
        {
            Width = BakeSize(bakedWidth, pixelScale, letterboxScale, 1f),
            Height = BakeSize(bakedHeight, pixelScale, letterboxScale, 1f),
        };
    }

    /// <summary>Draws a text and its mip levels; touches nothing shared, so any thread may call it.</summary>
    private static BakedTexture BakeText(in TextTextureKey key, Vector2 margin)
    {
        float bakedWidth = key.BoxWidth + 2f * margin.X;
        float bakedHeight = key.BoxHeight + 2f * margin.Y;
        string? problem = null;
        using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The painter lays out in the item's own pixels; the canvas scale makes it sharp at the bake size.
            canvas.Scale(key.Width / bakedWidth, key.Height / bakedHeight);
            canvas.Translate(margin.X, margin.Y);
            try
            {
                TextPainter.Draw(canvas, key.Text, key.Style, new SKRect(0, 0, key.BoxWidth, key.BoxHeight));
            }
            catch (Exception e)
            {
                // Cached as blank so a broken label logs once, not every frame.
                problem = $"Text \"{key.Text}\" failed to draw: {e.Message}";
                canvas.Clear(SKColors.Transparent);
            }
            canvas.Flush();
        }
        var baked = ToChain(bitmap, margin);
        baked.Problem = problem;
        return baked;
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

    private unsafe CachedTexture UploadChain(BakedTexture baked) =>
        UploadRgba(baked.Pointer, baked.Width, baked.Height, 0, MipChain.LevelCount(baked.Width, baked.Height));

    private unsafe CachedTexture UploadPixels(PixelTexture pixels)
    {
        byte[] premultiplied = Premultiply(pixels);
        fixed (byte* data = premultiplied)
            return UploadRgba(data, pixels.Width, pixels.Height, pixels.Version, 1);
    }

    private unsafe void UpdatePixels(CachedTexture cached, PixelTexture pixels)
    {
        byte[] premultiplied = Premultiply(pixels);
        fixed (byte* data = premultiplied)
            Raylib.UpdateTexture(cached.Texture, data);
        Raylib.GenTextureMipmaps(ref cached.Texture);
    }

    /// <summary>Uploads <paramref name="levels"/> mip levels from <paramref name="data"/>; with one, the GPU makes the rest.</summary>
    private unsafe CachedTexture UploadRgba(byte* data, int width, int height, int version, int levels)
    {
        var image = new Raylib_cs.Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (levels == 1) Raylib.GenTextureMipmaps(ref texture);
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

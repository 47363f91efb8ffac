using System.Runtime.InteropServices;

namespace Glimmer.Desktop;

/// <summary>
/// A picture or text baked on the CPU with all its mip levels, waiting to be uploaded on the main
/// thread. The pixels live outside the collected heap and are freed as soon as the upload is done
/// (<see cref="Dispose"/>): as managed arrays they would stay resident until the next full collection,
/// and a standing scene, which allocates nothing, never brings one, so every picture of the last
/// scene change would be held twice, once on the GPU and once here.
/// </summary>
internal sealed unsafe class BakedTexture : IDisposable
{
    private static long s_bytesHeld;

    private byte* _chain;

    /// <summary>Room for a <paramref name="width"/> x <paramref name="height"/> texture and all its mip levels.</summary>
    public BakedTexture(int width, int height)
    {
        Width = width;
        Height = height;
        Length = MipChain.ByteCount(width, height);
        _chain = (byte*)NativeMemory.Alloc((nuint)Length);
        Interlocked.Add(ref s_bytesHeld, Length);
    }

    /// <summary>How many bytes of baked pixels wait for upload, in every cache.</summary>
    internal static long BytesHeld => Interlocked.Read(ref s_bytesHeld);

    /// <summary>Premultiplied RGBA, level 0 first, then each smaller level; empty once disposed.</summary>
    public Span<byte> Chain => _chain == null ? Span<byte>.Empty : new Span<byte>(_chain, Length);

    /// <summary>The first byte of <see cref="Chain"/>, for the upload.</summary>
    public byte* Pointer => _chain;

    public int Length { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>For texts: how far the bake reaches past the label's box on each side.</summary>
    public System.Numerics.Vector2 Margin { get; init; }

    /// <summary>Why the picture could not be drawn (it is then blank), to log from the main thread.</summary>
    public string? Problem { get; set; }

    public void Dispose()
    {
        if (_chain == null) return;
        NativeMemory.Free(_chain);
        _chain = null;
        Interlocked.Add(ref s_bytesHeld, -Length);
    }
}

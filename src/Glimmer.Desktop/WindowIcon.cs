namespace Glimmer.Desktop;

/// <summary>One size of the window's icon: straight (not premultiplied) RGBA pixels, rows packed.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba);

#!/usr/bin/env python3
"""Says how far apart two screenshots of the game are, and fails when they are too far.

    tools/compare-shots.py A.png B.png [--max-mean 2.0] [--max-changed 0.02]

mean: the mean absolute difference per colour channel, 0..255, over every pixel;
changed: the share of pixels where some channel differs by more than 32 (a visible change, not the
rounding of another GL driver's blending). Both must be within their limits, and the pictures the same
size. Reads the PNGs the game saves (8-bit RGB or RGBA, not interlaced) with the standard library only.
"""
import argparse
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path} is not a PNG")
    pos, idat, width, height, channels = 8, [], 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or colour not in (2, 6) or interlace:
                raise ValueError(f"{path}: only 8-bit RGB or RGBA without interlacing is read here")
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        unfilter(kind, line, prev, channels)
        rows.append(line)
        prev = line
    return width, height, channels, rows


def unfilter(kind, line, prev, bpp):
    n = len(line)
    if kind == 1:
        for i in range(bpp, n):
            line[i] = (line[i] + line[i - bpp]) & 0xFF
    elif kind == 2:
        for i in range(n):
            line[i] = (line[i] + prev[i]) & 0xFF
    elif kind == 3:
        for i in range(n):
            left = line[i - bpp] if i >= bpp else 0
            line[i] = (line[i] + ((left + prev[i]) >> 1)) & 0xFF
    elif kind == 4:
        for i in range(n):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            pred = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
            line[i] = (line[i] + pred) & 0xFF
    elif kind != 0:
        raise ValueError(f"unknown PNG row filter {kind}")


def compare(a, b):
    wa, ha, ca, ra = a
    wb, hb, cb, rb = b
    if (wa, ha) != (wb, hb):
        raise ValueError(f"the pictures differ in size: {wa}x{ha} and {wb}x{hb}")
    total, changed = 0, 0
    for y in range(ha):
        la, lb = ra[y], rb[y]
        for x in range(wa):
            worst = 0
            for k in range(3):
                d = abs(la[x * ca + k] - lb[x * cb + k])
                total += d
                if d > worst:
                    worst = d
            if worst > 32:
                changed += 1
    pixels = wa * ha
    return total / (pixels * 3), changed / pixels


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("a")
    parser.add_argument("b")
    parser.add_argument("--max-mean", type=float, default=2.0)
    parser.add_argument("--max-changed", type=float, default=0.02)
    args = parser.parse_args()
    try:
        mean, changed = compare(read_png(args.a), read_png(args.b))
    except (OSError, ValueError) as e:
        print(f"compare-shots: {e}", file=sys.stderr)
        return 2
    ok = mean <= args.max_mean and changed <= args.max_changed
    print(f"mean difference {mean:.3f} per channel (limit {args.max_mean}), "
          f"{changed * 100:.3f} % of pixels changed (limit {args.max_changed * 100:.1f} %): {'same' if ok else 'DIFFERENT'}")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())

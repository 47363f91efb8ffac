using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// Centre lines of simple letters for the art (blocks, tiles, doodles), meant to be stroked thick with round
/// ends. Each glyph sits in a box one unit high (y down); the art never needs a font this way.
/// </summary>
internal static class LetterShapes
{
    /// <summary>The centre line of <paramref name="ch"/>; <paramref name="advance"/> is its width in the same units.</summary>
    public static SKPath Glyph(char ch, out float advance)
    {
        var p = new SKPath();
        advance = 0.7f;
        switch (ch)
        {
            case 'A':
                p.MoveTo(0.02f, 1); p.LineTo(0.35f, 0); p.LineTo(0.68f, 1);
                p.MoveTo(0.15f, 0.64f); p.LineTo(0.55f, 0.64f);
                break;
            case 'B':
                p.MoveTo(0.08f, 0.48f); p.LineTo(0.08f, 0); p.LineTo(0.36f, 0);
                p.CubicTo(0.68f, 0, 0.68f, 0.48f, 0.36f, 0.48f); p.LineTo(0.08f, 0.48f);
                p.LineTo(0.08f, 1); p.LineTo(0.4f, 1);
                p.CubicTo(0.75f, 1, 0.75f, 0.48f, 0.4f, 0.48f);
                break;
            case 'C':
                p.AddArc(new SKRect(0.02f, 0, 0.72f, 1), -42, -276);
                break;
            case 'D':
                p.MoveTo(0.08f, 0); p.LineTo(0.08f, 1); p.LineTo(0.28f, 1);
                p.CubicTo(0.8f, 1, 0.8f, 0, 0.28f, 0); p.Close();
                break;
            case 'E':
                p.MoveTo(0.6f, 0); p.LineTo(0.08f, 0); p.LineTo(0.08f, 1); p.LineTo(0.6f, 1);
                p.MoveTo(0.08f, 0.5f); p.LineTo(0.5f, 0.5f);
                advance = 0.66f;
                break;
            case 'F':
                p.MoveTo(0.6f, 0); p.LineTo(0.08f, 0); p.LineTo(0.08f, 1);
                p.MoveTo(0.08f, 0.5f); p.LineTo(0.5f, 0.5f);
                advance = 0.64f;
                break;
            case 'G':
                p.AddArc(new SKRect(0.02f, 0, 0.72f, 1), -42, -290);
                p.LineTo(0.7f, 0.56f); p.LineTo(0.42f, 0.56f);
                break;
            case 'H':
                p.MoveTo(0.08f, 0); p.LineTo(0.08f, 1); p.MoveTo(0.62f, 0); p.LineTo(0.62f, 1);
                p.MoveTo(0.08f, 0.5f); p.LineTo(0.62f, 0.5f);
                break;
            case 'I':
                p.MoveTo(0.12f, 0); p.LineTo(0.48f, 0); p.MoveTo(0.3f, 0); p.LineTo(0.3f, 1);
                p.MoveTo(0.12f, 1); p.LineTo(0.48f, 1);
                advance = 0.6f;
                break;
            case 'J':
                p.MoveTo(0.56f, 0); p.LineTo(0.56f, 0.68f);
                p.CubicTo(0.56f, 1.06f, 0.06f, 1.06f, 0.06f, 0.7f);
                advance = 0.64f;
                break;
            case 'K':
                p.MoveTo(0.08f, 0); p.LineTo(0.08f, 1); p.MoveTo(0.62f, 0); p.LineTo(0.1f, 0.58f);
                p.MoveTo(0.3f, 0.38f); p.LineTo(0.64f, 1);
                break;
            case 'L':
                p.MoveTo(0.08f, 0); p.LineTo(0.08f, 1); p.LineTo(0.58f, 1);
                advance = 0.62f;
                break;
            case 'M':
                p.MoveTo(0.04f, 1); p.LineTo(0.1f, 0); p.LineTo(0.42f, 0.62f); p.LineTo(0.74f, 0); p.LineTo(0.8f, 1);
                advance = 0.84f;
                break;
            case 'N':
                p.MoveTo(0.08f, 1); p.LineTo(0.08f, 0); p.LineTo(0.62f, 1); p.LineTo(0.62f, 0);
                break;
            case 'O':
                p.AddOval(new SKRect(0, 0, 0.76f, 1));
                advance = 0.76f;
                break;
            case 'P':
                p.MoveTo(0.08f, 1); p.LineTo(0.08f, 0); p.LineTo(0.34f, 0);
                p.CubicTo(0.72f, 0, 0.72f, 0.54f, 0.34f, 0.54f); p.LineTo(0.08f, 0.54f);
                advance = 0.64f;
                break;
            case 'Q':
                p.AddOval(new SKRect(0, 0, 0.76f, 1));
                p.MoveTo(0.46f, 0.7f); p.LineTo(0.76f, 1.02f);
                advance = 0.78f;
                break;
            case 'R':
                p.MoveTo(0.08f, 1); p.LineTo(0.08f, 0); p.LineTo(0.34f, 0);
                p.CubicTo(0.72f, 0, 0.72f, 0.54f, 0.34f, 0.54f); p.LineTo(0.08f, 0.54f);
                p.MoveTo(0.34f, 0.54f); p.LineTo(0.64f, 1);
                break;
            case 'S':
                p.MoveTo(0.6f, 0.14f);
                p.CubicTo(0.48f, -0.04f, 0.06f, -0.04f, 0.06f, 0.25f);
                p.CubicTo(0.06f, 0.5f, 0.64f, 0.46f, 0.64f, 0.74f);
                p.CubicTo(0.64f, 1.04f, 0.16f, 1.04f, 0.04f, 0.86f);
                advance = 0.68f;
                break;
            case 'T':
                p.MoveTo(0.02f, 0); p.LineTo(0.68f, 0); p.MoveTo(0.35f, 0); p.LineTo(0.35f, 1);
                break;
            case 'U':
                p.MoveTo(0.06f, 0); p.LineTo(0.06f, 0.62f);
                p.CubicTo(0.06f, 1.08f, 0.64f, 1.08f, 0.64f, 0.62f); p.LineTo(0.64f, 0);
                break;
            case 'V':
                p.MoveTo(0.02f, 0); p.LineTo(0.35f, 1); p.LineTo(0.68f, 0);
                break;
            case 'W':
                p.MoveTo(0.02f, 0); p.LineTo(0.22f, 1); p.LineTo(0.44f, 0.36f); p.LineTo(0.66f, 1); p.LineTo(0.86f, 0);
                advance = 0.88f;
                break;
            case 'X':
                p.MoveTo(0.04f, 0); p.LineTo(0.66f, 1); p.MoveTo(0.66f, 0); p.LineTo(0.04f, 1);
                break;
            case 'Y':
                p.MoveTo(0.02f, 0); p.LineTo(0.35f, 0.5f); p.LineTo(0.68f, 0); p.MoveTo(0.35f, 0.5f); p.LineTo(0.35f, 1);
                break;
            case 'Z':
                p.MoveTo(0.06f, 0); p.LineTo(0.64f, 0); p.LineTo(0.06f, 1); p.LineTo(0.66f, 1);
                break;
            case 'a':
                p.AddOval(new SKRect(0.04f, 0.4f, 0.56f, 1));
                p.MoveTo(0.58f, 0.4f); p.LineTo(0.58f, 1);
                advance = 0.64f;
                break;
            case 'b':
                p.MoveTo(0.08f, 0); p.LineTo(0.08f, 1);
                p.AddOval(new SKRect(0.08f, 0.4f, 0.62f, 1));
                advance = 0.66f;
                break;
            case 'c':
                p.AddArc(new SKRect(0.04f, 0.4f, 0.6f, 1), -40, -280);
                advance = 0.62f;
                break;
            case 'd':
                p.AddOval(new SKRect(0.04f, 0.4f, 0.56f, 1));
                p.MoveTo(0.58f, 0); p.LineTo(0.58f, 1);
                advance = 0.64f;
                break;
            case 'e':
                p.MoveTo(0.08f, 0.7f); p.LineTo(0.58f, 0.7f);
                p.ArcTo(new SKRect(0.06f, 0.4f, 0.6f, 1), 0, -320, false);
                advance = 0.64f;
                break;
            case 'i':
                p.MoveTo(0.1f, 0.44f); p.LineTo(0.1f, 1);
                p.MoveTo(0.1f, 0.14f); p.LineTo(0.1f, 0.141f);
                advance = 0.2f;
                break;
            case 'ı': // dotless, for when the dot is drawn as something else (the logo's star)
                p.MoveTo(0.1f, 0.44f); p.LineTo(0.1f, 1);
                advance = 0.2f;
                break;
            case 'l':
                p.MoveTo(0.1f, 0); p.LineTo(0.1f, 0.82f); p.QuadTo(0.1f, 1, 0.28f, 1);
                advance = 0.32f;
                break;
            case 'm':
                p.MoveTo(0.06f, 1); p.LineTo(0.06f, 0.42f);
                p.MoveTo(0.06f, 0.6f); p.CubicTo(0.06f, 0.36f, 0.4f, 0.36f, 0.4f, 0.6f); p.LineTo(0.4f, 1);
                p.MoveTo(0.4f, 0.6f); p.CubicTo(0.4f, 0.36f, 0.74f, 0.36f, 0.74f, 0.6f); p.LineTo(0.74f, 1);
                advance = 0.8f;
                break;
            case 'r':
                p.MoveTo(0.08f, 1); p.LineTo(0.08f, 0.42f);
                p.MoveTo(0.08f, 0.64f); p.CubicTo(0.1f, 0.46f, 0.3f, 0.4f, 0.5f, 0.45f);
                advance = 0.54f;
                break;
            case 'o':
                p.AddOval(new SKRect(0.04f, 0.4f, 0.6f, 1));
                advance = 0.64f;
                break;
            default:
                // anything unknown becomes a friendly dot rather than nothing
                p.AddCircle(0.3f, 0.5f, 0.12f);
                advance = 0.6f;
                break;
        }
        return p;
    }
}

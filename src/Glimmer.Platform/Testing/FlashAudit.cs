using SkiaSharp;

namespace Glimmer.Platform;

/// <summary>
/// Counts flashes in a run of frames by the rules of WCAG 2.3.1 (three flashes or below threshold), so a
/// test can hold every scene to "nothing flashes more than 3 times a second". Feed it every frame, in
/// order, all of one size (a small render is enough: 320 x 180 or 192 x 108).
/// <para>The rule, as implemented:</para>
/// <list type="number">
/// <item>Each pixel's relative luminance L (sRGB decoded to linear light, 0.2126 R + 0.7152 G + 0.0722 B,
/// 0 to 1) is followed frame by frame. A <em>transition</em> of that pixel is a swing of L of at least
/// 0.1 (10 % of the maximum) in one direction, where the darker end of the swing is below 0.8: the
/// pixel's history is cut into alternate rising and falling legs at every reversal of 0.1 or more
/// (smaller wobbles are ignored), and each leg whose darker end is below 0.8 is one transition, counted
/// in the frame where it has both. A slow fade is one transition however long it takes; a leg between
/// two light states (both 0.8 or more) is none. Two transitions, necessarily opposite, are one flash.</item>
/// <item><em>Red</em> transitions are counted apart, the same way, on the red value (R - G - B) x 320 of
/// the linear components (negative values taken as 0): a swing of more than 20 where one end of it is a
/// saturated red, R / (R + G + B) of 0.8 or more. There is no darkness condition for red.</item>
/// <item>Area. The flashing area may not reach a quarter of a 10-degree visual field. WCAG's estimate of
/// that field is a 341 x 256 rectangle on a 1024 x 768 screen, a third of the screen each way: 640 x 360
/// of the 1920 x 1080 virtual screen. Windows of that size are slid over the frame in steps of an
/// eighth of their size (the last one flush with the edge). For each frame and each window, N is the
/// largest count such that at least 25 % of the window's pixels each made N or more transitions in
/// the one second (60 frames) ending with this frame. The window flashed N / 2 times in that second.
/// This asks the same pixels to flash; it does not insist that they flash in the same frame, so a
/// fade that reaches some pixels a few frames before others still counts as one flash of the whole
/// area, and two halves of a window flashing out of step count together. That is stricter than
/// WCAG's "concurrently", on the safe side.</item>
/// <item>A run passes when no window in no one-second span has more than 3 general flashes and more
/// than 3 red flashes, that is 7 or more transitions (a seventh transition starts a fourth flash).</item>
/// </list>
/// A small render averages fine detail away (a checkerboard of 2-pixel squares becomes grey), so very
/// fine flickering patterns are not seen; the game's moving patterns are far coarser than that.
/// </summary>
public sealed class FlashAudit
{
    /// <summary>The smallest change of relative luminance that is a transition (10 % of the maximum).</summary>
    public const float LuminanceStep = 0.1f;

    /// <summary>The darker state of a general transition must be below this relative luminance.</summary>
    public const float DarkBelow = 0.8f;

    /// <summary>A red transition changes (R - G - B) x 320 by more than this.</summary>
    public const float RedStep = 20f;

    /// <summary>A saturated red has R / (R + G + B) of at least this.</summary>
    public const float RedSaturation = 0.8f;

    /// <summary>Share of a window that must flash for the window to flash.</summary>
    public const float AreaShare = 0.25f;

    /// <summary>The most flashes allowed in any one second.</summary>
    public const int MaxFlashesPerSecond = 3;

    /// <summary>Transitions at or past which a second has too many flashes (3.5 flashes and more).</summary>
    public const int FailTransitions = 2 * MaxFlashesPerSecond + 1;

    /// <summary>How many recent transitions a pixel remembers: counts saturate here.</summary>
    public const int MaxCounted = 16;

    private static readonly float[] Linear = BuildLinear();

    private readonly int _fps;
    private readonly Track _general;
    private readonly Track _red;
    private readonly int[] _integral;
    private readonly int _windowWidth;
    private readonly int _windowHeight;
    private readonly int[] _windowXs;
    private readonly int[] _windowYs;
    private readonly int _areaNeeded;
    private readonly uint[] _lastColour;

    public FlashAudit(int width, int height, int framesPerSecond = GameDriver.FramesPerSecond)
    {
        if (width < 3 || height < 3) throw new ArgumentOutOfRangeException(nameof(width), "The frames must be at least 3 x 3 pixels.");
        Width = width;
        Height = height;
        _fps = framesPerSecond;
        _general = new Track(width * height, LuminanceStep, red: false);
        _red = new Track(width * height, RedStep, red: true);
        _integral = new int[(width + 1) * (height + 1)];
        _lastColour = new uint[width * height];
        _windowWidth = Math.Max(1, (int)MathF.Round(width / 3f));
        _windowHeight = Math.Max(1, (int)MathF.Round(height / 3f));
        _windowXs = Steps(width, _windowWidth);
        _windowYs = Steps(height, _windowHeight);
        _areaNeeded = (int)MathF.Ceiling(AreaShare * _windowWidth * _windowHeight);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Frames seen so far; the first one is frame 0.</summary>
    public int Frames { get; private set; }

    /// <summary>The worst second for general flashes (the earliest of equals); no transitions when nothing flashed.</summary>
    public FlashFinding General => _general.Worst;

    /// <summary>The first second with too many general flashes; no transitions when there was none.</summary>
    public FlashFinding GeneralFirstFailure => _general.FirstFailure;

    /// <summary>The worst second for red flashes (the earliest of equals).</summary>
    public FlashFinding Red => _red.Worst;

    /// <summary>The first second with too many red flashes.</summary>
    public FlashFinding RedFirstFailure => _red.FirstFailure;

    /// <summary>No second had more than three general flashes or three red flashes.</summary>
    public bool Passes => General.Transitions < FailTransitions && Red.Transitions < FailTransitions;

    /// <summary>Adds the next frame: an RGBA or BGRA bitmap of the audit's size (opaque; alpha is ignored).</summary>
    public void Add(SKBitmap frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frame.Width != Width || frame.Height != Height)
            throw new ArgumentException($"Frame is {frame.Width} x {frame.Height}, the audit {Width} x {Height}.", nameof(frame));
        bool bgra = frame.ColorType == SKColorType.Bgra8888;
        if (!bgra && frame.ColorType != SKColorType.Rgba8888)
            throw new ArgumentException($"Frames must be RGBA or BGRA, not {frame.ColorType}.", nameof(frame));
        var pixels = frame.GetPixelSpan();
        int rowBytes = frame.RowBytes;
        int t = Frames;
        _general.BeginFrame();
        _red.BeginFrame();
        var generalCounts = _general.Counts;
        var redCounts = _red.Counts;
        for (int y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * rowBytes, Width * 4);
            int p = y * Width;
            for (int x = 0; x < Width; x++, p++)
            {
                int o = x * 4;
                // Most of a frame is what it was: a pixel with nothing to forget can be left alone.
                uint colour = row[o] | (uint)row[o + 1] << 8 | (uint)row[o + 2] << 16;
                if (t > 0 && colour == _lastColour[p] && generalCounts[p] == 0 && redCounts[p] == 0) continue;
                _lastColour[p] = colour;
                float r = Linear[row[bgra ? o + 2 : o]];
                float g = Linear[row[o + 1]];
                float b = Linear[row[bgra ? o : o + 2]];
                _general.Step(p, 0.2126f * r + 0.7152f * g + 0.0722f * b, false, t, _fps);
                float sum = r + g + b;
                bool saturated = sum > 0f && r >= RedSaturation * sum;
                _red.Step(p, MathF.Max(0f, (r - g - b) * 320f), saturated, t, _fps);
            }
        }
        Measure(_general, t);
        Measure(_red, t);
        Frames++;
    }

    /// <summary>A one-line account of both counts, with where and when the worst seconds were.</summary>
    public string Describe() => $"general: {Describe(General)}; red: {Describe(Red)}";

    private string Describe(FlashFinding f) => f.Transitions == 0
        ? "no flashes"
        : $"{f.Flashes:0.#} flashes/s ({f.Transitions}{(f.Transitions >= MaxCounted ? "+" : "")} transitions) in frames {f.FirstFrame}-{f.LastFrame}, window {f.WindowText}";

    /// <summary>Finds, for this frame, the largest N that a quarter of some window reached.</summary>
    private void Measure(Track track, int t)
    {
        if (track.MaxCount == 0) return;
        int best = 0;
        SKRectI bestWindow = default;
        int w1 = Width + 1;
        var integral = _integral;
        var counts = track.Counts;
        // Windows that hold level N also hold every level below it, so climb until none does.
        for (int level = 1; level <= track.MaxCount; level++)
        {
            // Summed-area table of "this pixel made at least `level` transitions".
            for (int y = 0; y < Height; y++)
            {
                int run = 0;
                int row = y * Width;
                int above = y * w1;
                int here = (y + 1) * w1;
                for (int x = 0; x < Width; x++)
                {
                    if (counts[row + x] >= level) run++;
                    integral[here + x + 1] = integral[above + x + 1] + run;
                }
            }
            bool any = false;
            foreach (int wy in _windowYs)
            {
                foreach (int wx in _windowXs)
                {
                    int sum = integral[(wy + _windowHeight) * w1 + wx + _windowWidth] - integral[wy * w1 + wx + _windowWidth]
                            - integral[(wy + _windowHeight) * w1 + wx] + integral[wy * w1 + wx];
                    if (sum < _areaNeeded) continue;
                    any = true;
                    if (level > best)
                    {
                        best = level;
                        bestWindow = new SKRectI(wx, wy, wx + _windowWidth, wy + _windowHeight);
                    }
                }
            }
            if (!any) break;
        }
        if (best == 0) return;
        var finding = new FlashFinding(best, Math.Max(0, t - _fps + 1), t, ToVirtual(bestWindow));
        if (best > track.Worst.Transitions) track.Worst = finding;
        if (best >= FailTransitions && track.FirstFailure.Transitions == 0) track.FirstFailure = finding;
    }

    private SKRectI ToVirtual(SKRectI r)
    {
        float sx = Camera.ScreenWidth / Width, sy = Camera.ScreenHeight / Height;
        return new SKRectI((int)MathF.Round(r.Left * sx), (int)MathF.Round(r.Top * sy),
            (int)MathF.Round(r.Right * sx), (int)MathF.Round(r.Bottom * sy));
    }

    private static int[] Steps(int size, int window)
    {
        int step = Math.Max(1, window / 8);
        var steps = new List<int>();
        for (int at = 0; at + window <= size; at += step) steps.Add(at);
        if (steps.Count == 0 || steps[^1] != size - window) steps.Add(Math.Max(0, size - window));
        return steps.ToArray();
    }

    private static float[] BuildLinear()
    {
        var table = new float[256];
        for (int i = 0; i < 256; i++)
        {
            double c = i / 255.0;
            table[i] = (float)(c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4));
        }
        return table;
    }

    /// <summary>
    /// One measure (luminance or red value) for every pixel: the leg it is on, and the frames of its
    /// recent transitions in a small ring, so the count within the last second is kept up to date.
    /// </summary>
    private sealed class Track
    {
        private readonly float _step;
        private readonly bool _red;
        private readonly Leg[] _legs;
        private readonly int[] _ring;
        private readonly byte[] _ringStart;

        public Track(int pixels, float step, bool red)
        {
            _step = step;
            _red = red;
            _legs = new Leg[pixels];
            _ring = new int[pixels * MaxCounted];
            _ringStart = new byte[pixels];
            Counts = new byte[pixels];
        }

        /// <summary>Transitions of each pixel within the last second.</summary>
        public byte[] Counts { get; }

        /// <summary>The largest of <see cref="Counts"/> after the last frame.</summary>
        public int MaxCount { get; private set; }

        public FlashFinding Worst;
        public FlashFinding FirstFailure;

        public void BeginFrame() => MaxCount = 0;

        public void Step(int p, float value, bool saturated, int t, int fps)
        {
            ref var leg = ref _legs[p];
            bool transition = Advance(ref leg, value, saturated, t);

            // Forget transitions more than a second old, then remember this one.
            int count = Counts[p];
            int start = _ringStart[p];
            int baseIndex = p * MaxCounted;
            while (count > 0 && _ring[baseIndex + start] <= t - fps)
            {
                start = (start + 1) % MaxCounted;
                count--;
            }
            if (transition)
            {
                if (count == MaxCounted)
                {
                    // Saturated: the oldest one makes room; the count stays at the most it can say.
                    start = (start + 1) % MaxCounted;
                    count--;
                }
                _ring[baseIndex + (start + count) % MaxCounted] = t;
                count++;
            }
            _ringStart[p] = (byte)start;
            Counts[p] = (byte)count;
            if (count > MaxCount) MaxCount = count;
        }

        /// <summary>Moves a pixel's leg on by one frame; true when a transition is counted now.</summary>
        private bool Advance(ref Leg leg, float v, bool saturated, int t)
        {
            if (t == 0 || !leg.Started)
            {
                leg = new Leg { Started = true, Turn = v, Extreme = v, TurnFlag = saturated, ExtremeFlag = saturated };
                return false;
            }
            if (leg.Direction == 0)
            {
                // Before the first swing, Turn holds the lowest value so far and Extreme the highest.
                if (v < leg.Turn) { leg.Turn = v; leg.TurnFlag = saturated; }
                if (v > leg.Extreme) { leg.Extreme = v; leg.ExtremeFlag = saturated; }
                if (Swing(v - leg.Turn))
                {
                    leg = new Leg { Started = true, Direction = 1, Turn = leg.Turn, TurnFlag = leg.TurnFlag, Extreme = v, ExtremeFlag = saturated };
                }
                else if (Swing(leg.Extreme - v))
                {
                    leg = new Leg { Started = true, Direction = -1, Turn = leg.Extreme, TurnFlag = leg.ExtremeFlag, Extreme = v, ExtremeFlag = saturated };
                }
                else
                {
                    return false;
                }
            }
            else if (leg.Direction > 0)
            {
                if (v > leg.Extreme) { leg.Extreme = v; leg.ExtremeFlag = saturated; }
                else if (Swing(leg.Extreme - v)) Reverse(ref leg, v, saturated);
            }
            else
            {
                if (v < leg.Extreme) { leg.Extreme = v; leg.ExtremeFlag = saturated; }
                else if (Swing(v - leg.Extreme)) Reverse(ref leg, v, saturated);
            }
            if (leg.Counted || !Swing(MathF.Abs(leg.Extreme - leg.Turn))) return false;
            bool counts = _red
                ? leg.TurnFlag || leg.ExtremeFlag
                : MathF.Min(leg.Turn, leg.Extreme) < DarkBelow;
            if (counts) leg.Counted = true;
            return counts;
        }

        private static void Reverse(ref Leg leg, float v, bool saturated)
        {
            leg.Turn = leg.Extreme;
            leg.TurnFlag = leg.ExtremeFlag;
            leg.Direction = (sbyte)-leg.Direction;
            leg.Extreme = v;
            leg.ExtremeFlag = saturated;
            leg.Counted = false;
        }

        // Luminance swings count from 0.1 on; red ones past 20.
        private bool Swing(float change) => _red ? change > _step : change >= _step - 1e-6f;
    }

    private struct Leg
    {
        public float Turn;
        public float Extreme;
        public sbyte Direction;
        public bool Started;
        public bool Counted;
        public bool TurnFlag;
        public bool ExtremeFlag;
    }
}

namespace Glimmer.Platform;

/// <summary>
/// A look-ahead peak limiter for the final mix: however many sounds land together, no sample leaves it
/// above <see cref="Ceiling"/>. The signal is delayed by <see cref="LookAheadFrames"/>, so the gain can
/// start coming down before a peak arrives and reach it smoothly (no click, no hard clipping), then
/// climbs back over <see cref="ReleaseSeconds"/>. Below the ceiling a signal passes untouched, only delayed.
/// Channels are interleaved and share one gain, so a stereo image does not wander.
/// <para>
/// It is made to run on a sound thread: <see cref="Process"/> allocates nothing, takes no lock and
/// throws nothing; all its buffers are made up front.
/// </para>
/// </summary>
public sealed class MixLimiter
{
    /// <summary>-1 dBFS: the loudest the mix ever comes out.</summary>
    public static readonly float DefaultCeiling = MathF.Pow(10f, -1f / 20f);

    /// <summary>About 1.5 ms at 44.1 kHz: short enough to be unheard as a delay, long enough for a soft attack.</summary>
    public const int DefaultLookAheadFrames = 64;

    /// <summary>How long the gain takes to climb most of the way back after a peak.</summary>
    public const float DefaultReleaseSeconds = 0.15f;

    private readonly int _channels;
    private readonly int _lookAhead;
    private readonly float[] _delay;      // the last LookAheadFrames frames, interleaved
    private readonly float[] _wanted;     // gain each of those frames, and the one coming in, needs on its own
    private readonly float[] _smoothing;  // the last LookAheadFrames held gains, averaged into the applied gain
    private readonly float _release;
    private int _cursor;
    private int _wantedCursor;
    private double _smoothingSum;
    private float _held = 1f;
    private int _sinceResum;

    public MixLimiter(int channels, int sampleRate, float? ceiling = null,
        int lookAheadFrames = DefaultLookAheadFrames, float releaseSeconds = DefaultReleaseSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(lookAheadFrames, 1);
        _channels = channels;
        _lookAhead = lookAheadFrames;
        Ceiling = ceiling ?? DefaultCeiling;
        ReleaseSeconds = releaseSeconds;
        _delay = new float[lookAheadFrames * channels];
        _wanted = new float[lookAheadFrames + 1];
        _smoothing = new float[lookAheadFrames];
        // A one-pole climb back towards full gain: about 63 % of the way in a third of the release time,
        // so by ReleaseSeconds the gain is within 5 % of where it was.
        _release = 1f - MathF.Exp(-3f / Math.Max(1f, releaseSeconds * sampleRate));
        Reset();
    }

    /// <summary>The highest magnitude any sample comes out with.</summary>
    public float Ceiling { get; }

    public float ReleaseSeconds { get; }

    /// <summary>Frames by which the output lags the input.</summary>
    public int LookAheadFrames => _lookAhead;

    public int Channels => _channels;

    /// <summary>The gain applied to the last frame that came out (1: untouched).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Forgets the signal so far: silence in the delay line, full gain.</summary>
    public void Reset()
    {
        Array.Clear(_delay);
        Array.Fill(_wanted, 1f);
        Array.Fill(_smoothing, 1f);
        _smoothingSum = _lookAhead;
        _held = 1f;
        _cursor = 0;
        _wantedCursor = 0;
        _sinceResum = 0;
        Gain = 1f;
    }

    /// <summary>
    /// Limits interleaved frames in place: what comes out is what went in <see cref="LookAheadFrames"/>
    /// frames earlier, turned down where it would pass the ceiling. A trailing part-frame is left alone.
    /// </summary>
    public void Process(Span<float> interleaved)
    {
        int frames = interleaved.Length / _channels;
        for (int f = 0; f < frames; f++)
        {
            var frame = interleaved.Slice(f * _channels, _channels);

            // How far this incoming frame must come down on its own.
            float peak = 0f;
            for (int c = 0; c < _channels; c++)
            {
                float s = frame[c];
                if (!float.IsFinite(s)) s = 0f; // a broken voice must not take the whole mix with it
                frame[c] = s;
                float a = MathF.Abs(s);
                if (a > peak) peak = a;
            }
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            _wanted[_wantedCursor] = wanted;
            if (++_wantedCursor == _wanted.Length) _wantedCursor = 0;

            // The gain held now must serve every frame from the one leaving now to the one just in;
            // between peaks it climbs back slowly.
            float lowest = wanted;
            for (int i = 0; i < _wanted.Length; i++)
                if (_wanted[i] < lowest) lowest = _wanted[i];
            _held = lowest < _held ? lowest : _held + (1f - _held) * _release;
            if (_held > lowest) _held = lowest;

            // Averaging the held gain over the window turns the drop into a ramp; every value averaged saw
            // the frame leaving now within its window, so the ramp is never above what that frame needs.
            _smoothingSum += _held - _smoothing[_cursor];
            _smoothing[_cursor] = _held;
            if (++_sinceResum >= 4096) Resum();
            float gain = (float)(_smoothingSum / _lookAhead);
            if (gain > 1f) gain = 1f;
            Gain = gain;

            // Swap the frame with the one delayed by the look-ahead, turned down.
            int at = _cursor * _channels;
            for (int c = 0; c < _channels; c++)
            {
                float late = _delay[at + c];
                _delay[at + c] = frame[c];
                float o = late * gain;
                // Rounding in the running sum may leave a hair over; the ceiling is a promise.
                if (o > Ceiling) o = Ceiling;
                else if (o < -Ceiling) o = -Ceiling;
                frame[c] = o;
            }
            if (++_cursor == _lookAhead) _cursor = 0;
        }
    }

    // The running sum drifts with rounding over millions of frames; add it up afresh now and then.
    private void Resum()
    {
        double sum = 0;
        for (int i = 0; i < _lookAhead; i++) sum += _smoothing[i];
        _smoothingSum = sum;
        _sinceResum = 0;
    }
}

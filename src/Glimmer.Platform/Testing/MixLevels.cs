using Glimmer.Platform.Synthesis;

namespace Glimmer.Platform;

/// <summary>
/// Levels of a rendered mix. Amplitudes run from 0 to 1 of full scale; <see cref="LoudestRms"/> is
/// the RMS of the loudest 400 ms.
/// </summary>
public readonly record struct MixLevels(float Peak, float Rms, float LoudestRms, int FullScaleSamples, float LimitedPeak, int LimitedFullScaleSamples)
{
    public float PeakDb => Dynamics.ToDecibels(Peak);
    public float RmsDb => Dynamics.ToDecibels(Rms);
    public float LoudestRmsDb => Dynamics.ToDecibels(LoudestRms);
    public float LimitedPeakDb => Dynamics.ToDecibels(LimitedPeak);

    public override string ToString() =>
        $"peak {PeakDb:0.0} dBFS ({FullScaleSamples} at full scale), RMS {RmsDb:0.0} dB, loudest {LoudestRmsDb:0.0} dB, limited peak {LimitedPeakDb:0.0} dBFS";
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glimmer.Platform;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// Puts a <see cref="MixLimiter"/> on everything raylib sends to the sound card, so sounds that land
/// together never clip. Raylib mixes into interleaved 32-bit float frames, two channels, and hands each
/// period to the processor on its own sound thread while it holds its mixer lock. The processor is a
/// static function pointer, so nothing the collector moves or frees sits under it, and it only touches
/// the limiter, which the main thread leaves alone while attached.
/// </summary>
internal static unsafe class FinalMixLimiter
{
    /// <summary>Raylib's device format: float frames, stereo.</summary>
    public const int DeviceChannels = 2;

    /// <summary>The release is set for this rate; at 48 kHz it is a tenth shorter, which no one hears.</summary>
    private const int NominalSampleRate = 44100;

    private static MixLimiter? s_limiter;
    private static bool s_attached;

    /// <summary>Whether the limiter is on the mix now.</summary>
    public static bool Attached => s_attached;

    /// <summary>Puts a fresh limiter on the mix; needs an open audio device. Harmless when already on.</summary>
    public static void Attach()
    {
        RaylibThread.Sound();
        if (s_attached) return;
        Volatile.Write(ref s_limiter, new MixLimiter(DeviceChannels, NominalSampleRate));
        Raylib.AttachAudioMixedProcessor(&Process);
        s_attached = true;
    }

    /// <summary>Takes the limiter off the mix; call before the audio device closes.</summary>
    public static void Detach()
    {
        RaylibThread.Sound();
        if (!s_attached) return;
        // Raylib takes its mixer lock to unhook the processor, so once this returns no period is inside it.
        Raylib.DetachAudioMixedProcessor(&Process);
        s_attached = false;
        Volatile.Write(ref s_limiter, null);
    }

    /// <summary>Runs one period through the processor exactly as the sound thread calls it.</summary>
    internal static void Run(Span<float> interleaved)
    {
        if (s_limiter is null) Volatile.Write(ref s_limiter, new MixLimiter(DeviceChannels, NominalSampleRate));
        delegate* unmanaged[Cdecl]<void*, uint, void> process = &Process;
        fixed (float* data = interleaved) process(data, (uint)(interleaved.Length / DeviceChannels));
    }

    /// <summary>Forgets the test limiter <see cref="Run"/> made, when nothing is attached.</summary>
    internal static void ResetForTests()
    {
        if (!s_attached) Volatile.Write(ref s_limiter, null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        // Nothing may escape into the sound library's thread: a throw there ends the process.
        try
        {
            var limiter = Volatile.Read(ref s_limiter);
            if (limiter is null || buffer is null || frames == 0) return;
            long samples = (long)frames * DeviceChannels;
            if (samples > int.MaxValue) return;
            limiter.Process(new Span<float>(buffer, (int)samples));
        }
        catch
        {
            // A period left as it was is better than silence for ever after.
        }
    }
}

using System.Collections.Immutable;
using System.Text.Json;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;

namespace Glimmer.Shell;

/// <summary>
/// What a grown-up has chosen on their page: how loud the music and the other sounds are, whether the
/// voices speak, and how long play and rest last. Kept in <see cref="FileName"/> beside the settings
/// (never in the integer store), read when the host is made and saved on every change. A value the
/// page could not have written falls back to its default, with one log line.
/// </summary>
public sealed class ParentChoices
{
    public const string FileName = "parents.json";

    /// <summary>The volume steps, in percent.</summary>
    public static readonly ImmutableArray<int> VolumeSteps = [0, 25, 50, 75, 100];

    public static readonly ImmutableArray<int> PlayMinuteChoices = [15, 20, 30, 45, 60];

    public static readonly ImmutableArray<int> RestMinuteChoices = [10, 20, 30];

    /// <summary>The longest play a grown-up can choose, in seconds.</summary>
    public const int LongestPlaySeconds = 60 * 60;

    public int MusicVolume { get; private set; } = 100;
    public int EffectsVolume { get; private set; } = 100;
    public bool Voices { get; private set; } = true;

    /// <summary>Minutes of play before a rest; the default is the limiter's own.</summary>
    public int PlayMinutes { get; private set; } = TimerHandler.PlaySeconds / 60;

    /// <summary>Minutes of rest; the default is the limiter's own.</summary>
    public int RestMinutes { get; private set; } = TimerHandler.RestSeconds / 60;

    public int PlaySeconds => PlayMinutes * 60;
    public int RestSeconds => RestMinutes * 60;

    private GameHost? _host;
    private static ParentChoices? _current;

    // A new host reads its own file.
    static ParentChoices() => ClassState.OnReset(() => _current = null);

    /// <summary>The host's choices, read from its file the first time they are asked for.</summary>
    public static ParentChoices Of(GameHost host)
    {
        if (_current is { } c && ReferenceEquals(c._host, host)) return c;
        _current = Load(host);
        return _current;
    }

    /// <summary>Puts the choices into the host's sound: the bus levels and the voices.</summary>
    public void ApplySound(float fadeSeconds)
    {
        if (_host is null) return;
        MusicPreference.SetLevel(MusicVolume / 100f, fadeSeconds);
        _host.Audio.FadeBus(AudioBus.Effects, EffectsVolume / 100f, fadeSeconds);
        _host.Audio.SpeechMuted = !Voices;
    }

    public void SetMusicVolume(int percent)
    {
        MusicVolume = Nearest(VolumeSteps, percent);
        Changed(sound: true);
    }

    public void SetEffectsVolume(int percent)
    {
        EffectsVolume = Nearest(VolumeSteps, percent);
        Changed(sound: true);
    }

    public void SetVoices(bool on)
    {
        Voices = on;
        Changed(sound: true);
    }

    public void SetPlayMinutes(int minutes)
    {
        PlayMinutes = Nearest(PlayMinuteChoices, minutes);
        Changed(sound: false);
    }

    public void SetRestMinutes(int minutes)
    {
        RestMinutes = Nearest(RestMinuteChoices, minutes);
        Changed(sound: false);
    }

    /// <summary>How quickly a sound choice is heard: soon, but without a click.</summary>
    public const float FadeSeconds = 0.15f;

    private void Changed(bool sound)
    {
        if (_host is null) return;
        if (sound) ApplySound(FadeSeconds);
        else _host.Find<TimerHandler>()?.SetLengths(PlaySeconds, RestSeconds);
        RecordFile.Save(_host.Files, FileName, Write);
    }

    private void Write(Utf8JsonWriter w)
    {
        w.WriteNumber("musicVolume", MusicVolume);
        w.WriteNumber("effectsVolume", EffectsVolume);
        w.WriteBoolean("voices", Voices);
        w.WriteNumber("playMinutes", PlayMinutes);
        w.WriteNumber("restMinutes", RestMinutes);
    }

    private static int Nearest(ImmutableArray<int> steps, int value)
    {
        int best = steps[0];
        foreach (int s in steps)
            if (Math.Abs(s - value) < Math.Abs(best - value)) best = s;
        return best;
    }

    private static ParentChoices Load(GameHost host)
    {
        var c = new ParentChoices { _host = host };
        using var doc = RecordFile.Load(host.Files, host.Log, FileName, "Grown-ups' choices");
        if (doc is null) return c;
        var odd = new List<string>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            switch (p.Name)
            {
                case "musicVolume" when Step(p.Value, VolumeSteps) is int v: c.MusicVolume = v; break;
                case "effectsVolume" when Step(p.Value, VolumeSteps) is int v: c.EffectsVolume = v; break;
                case "voices" when p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False: c.Voices = p.Value.GetBoolean(); break;
                case "playMinutes" when Step(p.Value, PlayMinuteChoices) is int v: c.PlayMinutes = v; break;
                case "restMinutes" when Step(p.Value, RestMinuteChoices) is int v: c.RestMinutes = v; break;
                default: odd.Add(p.Name); break;
            }
        }
        // The file is left as it is: the good values in it are used, and it is rewritten whole only
        // when the grown-up next changes something.
        if (odd.Count > 0)
            host.Log.Error("Grown-ups' choices: " + host.Files.PathOf(FileName) + " has odd values for " + string.Join(", ", odd) + "; using the defaults for them.");
        return c;
    }

    /// <summary>The value if it is a whole number that is one of <paramref name="steps"/>.</summary>
    private static int? Step(JsonElement e, ImmutableArray<int> steps) =>
        RecordFile.WholeNumber(e, int.MinValue, int.MaxValue) is int v && steps.Contains(v) ? v : null;
}

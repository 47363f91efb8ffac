using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// A word of praise that pops up in the middle of the screen, says itself and claps, then pops away.
/// It runs on real time, so it finishes even when a game stops its clock on the last answer.
/// </summary>
public sealed class Praise : Behaviour
{
    public const float PopSeconds = 0.3f;
    public const float ShowSeconds = 1.6f;
    public const float OutSeconds = 0.25f;

    /// <summary>The clap under the word, kept below it so the two together sit near the music's level.</summary>
    public const float ClapVolume = 0.5f;

    /// <summary>The voice clip (under "Voice/") and the word shown for each praise.</summary>
    public static readonly ImmutableArray<(string Voice, string Word)> Words =
    [
        ("Great", "Great!"),
        ("Awesome", "Awesome!"),
        ("Nice", "Nice!"),
        ("WellDone", "Well done!"),
    ];

    public Label? Word;
    public AudioClip?[] Voices = new AudioClip?[Words.Length];
    public AudioClip? Clap;
    public float Volume = 1f;

    private float _t;
    private int _waitingVoice = -1;

    /// <summary>The word on show, or null when hidden.</summary>
    public string? Showing => Owner.ActiveSelf ? Word?.Text : null;

    protected override void Awake() => Owner.SetActive(false);

    // Put away before it could speak, it stays quiet.
    protected override void OnShownChanged(bool shown)
    {
        if (!shown) _waitingVoice = -1;
    }

    public void Great() => Show(0);

    public void Awesome() => Show(1);

    public void Nice() => Show(2);

    public void WellDone() => Show(3);

    /// <summary>Any of the praises, picked at random.</summary>
    public void Cheer() => Show(Game.Random.Range(0, Words.Length));

    /// <summary>Shows praise number <paramref name="index"/> of <see cref="Words"/>.</summary>
    public void Show(int index)
    {
        index = Math.Clamp(index, 0, Words.Length - 1);
        if (Word is not null) Word.Text = Words[index].Word;
        // The word pops up at once; its voice and clap wait for a letter's name still being said.
        _waitingVoice = index;
        SayWhenQuiet();
        _t = 0f;
        Owner.SetActive(true);
        Apply();
    }

    private void SayWhenQuiet()
    {
        if (_waitingVoice < 0 || Game.Audio.IsSpeaking) return;
        if (Voices[_waitingVoice] is { } voice) Game.Audio.PlayOneShot(voice, Volume);
        if (Clap is not null) Game.Audio.PlayOneShot(Clap, Volume * ClapVolume);
        _waitingVoice = -1;
    }

    protected override void Update()
    {
        SayWhenQuiet();
        _t += Game.Time.UnscaledDelta;
        if (_t >= ShowSeconds)
        {
            Owner.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float s;
        if (_t < PopSeconds) s = Easing.Apply(Ease.OutBack, _t / PopSeconds);
        else if (_t < ShowSeconds - OutSeconds) s = 1f + 0.03f * MathF.Sin((_t - PopSeconds) * MathF.Tau * 1.5f);
        else s = 1f - Easing.Apply(Ease.InQuad, (_t - (ShowSeconds - OutSeconds)) / OutSeconds);
        Owner.LocalScale = new Vector3(s, s, 1f);
    }
}

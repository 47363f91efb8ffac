using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Says the game's spoken instructions one after another: a clip waits until no voice is speaking (its
/// own or any other, <see cref="AudioSystem.IsSpeaking"/>) and then <see cref="GapSeconds"/> more, so two
/// voices never talk over each other. <see cref="Opening"/> is said as the scene opens; call
/// <see cref="Say(string)"/> at each new task. Nothing new starts while the game is paused or the child rests.
/// </summary>
public sealed class Narrator : Behaviour
{
    /// <summary>The breath left between one voice ending and the next starting.</summary>
    public const float GapSeconds = 0.3f;

    public const float Volume = 1f;

    /// <summary>Clips said as the scene opens, in order.</summary>
    public AudioClip[] Opening = [];

    private readonly Queue<AudioClip> _queue = new();
    private double _quiet;
    private bool _wasSpeaking;
    private PlayGate? _gate;

    /// <summary>How many clips are waiting their turn.</summary>
    public int Waiting => _queue.Count;

    /// <summary>Queues a clip by name (a "Voice/..." clip); an unknown name is logged and skipped.</summary>
    public void Say(string clipName)
    {
        var clip = Game.Resources.Clip(clipName);
        if (clip is null)
        {
            Game.Log.Line("Narrator: no clip named " + clipName);
            return;
        }
        Say(clip);
    }

    /// <summary>Queues a clip to be said after whatever is being said now.</summary>
    public void Say(AudioClip clip) => _queue.Enqueue(clip);

    /// <summary>Drops what is still waiting (the task it was for has gone).</summary>
    public void Forget() => _queue.Clear();

    protected override void Start()
    {
        _gate = new PlayGate(Game);
        foreach (var clip in Opening) _queue.Enqueue(clip);
        // The first words may start at once.
        _quiet = GapSeconds;
        TrySpeak();
    }

    protected override void Update()
    {
        // The breath is counted from the first frame with nobody speaking, so it is never cut short.
        bool speaking = Game.Audio.IsSpeaking;
        if (speaking || _wasSpeaking) _quiet = 0;
        else _quiet += Game.Time.UnscaledDelta;
        _wasSpeaking = speaking;
        TrySpeak();
    }

    private void TrySpeak()
    {
        if (_queue.Count == 0 || Game.Audio.Paused || _gate!.Stopped) return;
        if (Game.Audio.IsSpeaking || _quiet < GapSeconds - 1e-6) return;
        Game.Audio.PlayOneShot(_queue.Dequeue(), Volume);
        _quiet = 0;
        _wasSpeaking = true;
    }
}

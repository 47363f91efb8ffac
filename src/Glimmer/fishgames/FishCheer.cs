using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Answers the fish games' moments at once: a bloop and a burst of bubbles at a tapped eye, a chime
/// and a little pop on the chain slot a jewel lands in, and a fanfare with a "Level N!" banner at a
/// level step. It runs on real time and never holds up play.
/// </summary>
public sealed class FishCheer : Behaviour
{
    public const float SlotPopSeconds = 0.35f;
    public const float SlotPopSize = 0.45f;
    // The bloop and the chime of one tap sound together over the music: together they stay under full scale.
    public const float EyeTapVolume = 0.5f;
    public const float JewelVolume = 0.4f;
    public const float LevelUpVolume = 0.6f;

    public AudioClip? EyeTapSound;
    public AudioClip? JewelSound;
    public AudioClip? LevelUpSound;
    public BubbleBurst[] Bursts = [];
    public SceneObject[] Slots = [];
    public LevelBanner? Banner;

    private float[] _pop = [];
    private int _nextBurst;

    /// <summary>The scene's cheer, if it has one (looked up on a tap, never per frame).</summary>
    public static FishCheer? Of(GameHost host) => host.Find<FishCheer>();

    protected override void Awake() => _pop = new float[Slots.Length];

    public void EyeTapped(Vector3 at)
    {
        if (EyeTapSound is not null) Game.Audio.PlayOneShot(EyeTapSound, EyeTapVolume);
        if (Bursts.Length == 0) return;
        Bursts[_nextBurst].Play(at);
        _nextBurst = (_nextBurst + 1) % Bursts.Length;
    }

    public void JewelPlaced(int slot)
    {
        if (JewelSound is not null) Game.Audio.PlayOneShot(JewelSound, JewelVolume);
        if (slot >= 0 && slot < _pop.Length) _pop[slot] = 1f;
    }

    public void LevelUp(int level)
    {
        if (LevelUpSound is not null) Game.Audio.PlayOneShot(LevelUpSound, LevelUpVolume);
        Banner?.Show(level);
    }

    protected override void Update()
    {
        float dt = Game.Time.UnscaledDelta;
        for (int i = 0; i < _pop.Length; i++)
        {
            if (_pop[i] <= 0f) continue;
            _pop[i] = MathF.Max(0f, _pop[i] - dt / SlotPopSeconds);
            // A quick swell that settles back: a sine hump over the pop.
            float s = 1f + SlotPopSize * MathF.Sin(_pop[i] * MathF.PI);
            Slots[i].LocalScale = new Vector3(s, s, 1f);
        }
    }
}

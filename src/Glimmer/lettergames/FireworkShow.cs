using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The congratulation's firework: once the cheer and the stars have landed, the rocket whooshes up and its
/// "Firework" parameter goes on (the controller then puts out the blue flame); after that a ring of
/// sparks opens softly at one corner after another. Each ring is small and fades as it grows, so it
/// is a sparkle, not a flash.
/// </summary>
public sealed class FireworkShow : Behaviour
{
    public const float LaunchSeconds = 2.4f;
    public const float RiseSeconds = 0.6f;
    public const float BurstSeconds = 1.5f;
    public const float BurstRadius = 160f;
    public const int PoppingBursts = 3;

    public Animator? Firework;
    public QorobjectManager? Manager;
    public SceneObject? Rocket;
    public AudioClip? Whoosh;
    public AudioClip? Pop;

    /// <summary>The sparks of one ring, spread evenly round it.</summary>
    public SceneObject?[] Sparks = Array.Empty<SceneObject?>();

    /// <summary>Where the rings open, one after another (positions inside this object).</summary>
    public Vector3[] Centres = Array.Empty<Vector3>();

    private float _t = -1f;
    private int _burst = -1;
    private Vector3 _rocketHome;

    protected override void Awake()
    {
        if (Rocket is not null) _rocketHome = Rocket.LocalPosition;
    }

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        _t = 0f;
        _burst = -1;
        if (Rocket is not null)
        {
            Rocket.LocalPosition = _rocketHome;
            Rocket.SetActive(true);
        }
        HideSparks();
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Game.Time.Delta;
        if (_t < LaunchSeconds) return;
        if (_burst < 0)
        {
            _burst = 0;
            Firework?.SetBool(QorobjectManager.FireworkParameter, true);
            Manager?.CheckFire();
            if (Whoosh is not null) Game.Audio.PlayOneShot(Whoosh, 0.35f);
        }
        float since = _t - LaunchSeconds;
        if (Rocket is not null)
        {
            if (since < RiseSeconds) Rocket.LocalPosition = _rocketHome + new Vector3(0, -900f * Ease(since / RiseSeconds), 0);
            else if (Rocket.ActiveSelf) Rocket.SetActive(false);
        }
        if (since < RiseSeconds || Centres.Length == 0) return;
        float inBurst = since - RiseSeconds;
        int burst = (int)(inBurst / BurstSeconds);
        if (burst != _burst)
        {
            _burst = burst;
            // The first few rings pop; after that they open quietly for as long as the panel stays.
            if (Pop is not null && burst < PoppingBursts) Game.Audio.PlayOneShot(Pop, 0.3f);
        }
        Ring(Centres[burst % Centres.Length], (inBurst - burst * BurstSeconds) / BurstSeconds, burst);
    }

    private static float Ease(float x) => x * x;

    private void Ring(Vector3 centre, float phase, int burst)
    {
        float r = BurstRadius * (1f - (1f - phase) * (1f - phase));
        float alpha = phase < 0.15f ? phase / 0.15f : 1f - (phase - 0.15f) / 0.85f;
        for (int i = 0; i < Sparks.Length; i++)
        {
            var spark = Sparks[i];
            if (spark is null) continue;
            float a = i * MathF.Tau / Sparks.Length + burst * 0.4f;
            spark.LocalPosition = centre + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r + 40f * phase * phase, 0);
            if (!spark.ActiveSelf) spark.SetActive(true);
            if (spark.Get<Image>() is { } img) img.Color = new Color(img.Color.R, img.Color.G, img.Color.B, Math.Clamp(alpha, 0f, 1f));
        }
    }

    private void HideSparks()
    {
        for (int i = 0; i < Sparks.Length; i++) Sparks[i]?.SetActive(false);
    }
}

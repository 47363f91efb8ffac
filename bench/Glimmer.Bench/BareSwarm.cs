/*
 * Runs a crowd of fish in a fixed array whose first `_count` slots are the live ones, in no
 * lasting order. Each call to `Frame` advances the clock by one fixed step, adds any spawns due,
 * moves every live fish, then takes each through its stages. When spawning is on, a faded fish is
 * removed; otherwise it starts again in its slot, so the count stays as constructed.
 */
using System.Numerics;

namespace Glimmer.Bench;

/// <summary>
/// The spawn workload with no engine: an array of structs, the same spawns, the same random numbers,
/// the same growth, swim, timed fade and removal. The floor the engine frame is measured against.
/// </summary>
public sealed class BareSwarm
{
    private struct Fish
    {
        public Vector3 Position;
        public Vector3 Scale;
        public Vector2 Velocity;
        public float Alpha;
        public float Grown;
        public double WakeAt;
        public int Stage; // 0 growing, 1 swimming, 2.. fading
    }

    /// <summary>
    /// Never grows, and `Spawn` does not check for room: one fish beyond this length throws.
    /// </summary>
    private readonly Fish[] _fish = new Fish[SwarmLife.SteadyCount * 2];
    private readonly Random _random = new(11);
    private readonly bool _spawning;
    private int _count;
    /// <summary>
    /// Seconds not yet turned into spawns; the remainder carries over, so the rate holds when the
    /// interval is no multiple of a frame.
    /// </summary>
    private float _owed;
    private double _now;

    public BareSwarm(bool spawning, int initial = 0)
    {
        _spawning = spawning;
        for (int i = 0; i < initial; i++) Spawn(Vector3.Zero);
    }

    public int Count => _count;

    public void Frame()
    {
        float dt = SwarmLife.FrameSeconds;
        _now += dt;
        if (_spawning)
        {
            _owed += dt;
            while (_owed >= SwarmLife.SpawnEverySeconds)
            {
                _owed -= SwarmLife.SpawnEverySeconds;
                Spawn(new Vector3(Between(-SwarmLife.PondHalfWidth, SwarmLife.PondHalfWidth), Between(-SwarmLife.PondHalfHeight, SwarmLife.PondHalfHeight), 0f));
            }
        }

        var fish = _fish;
        for (int i = 0; i < _count; i++)
        {
            ref var f = ref fish[i];
            var p = f.Position;
            p.X = SwarmLife.Wrap(p.X + f.Velocity.X * dt, SwarmLife.PondHalfWidth);
            p.Y = SwarmLife.Wrap(p.Y + f.Velocity.Y * dt, SwarmLife.PondHalfHeight);
            f.Position = p;
        }

        for (int i = 0; i < _count; i++)
        {
            ref var f = ref fish[i];
            if (f.Stage == 0)
            {
                f.Grown += dt;
                float s = MathF.Min(1f, f.Grown / SwarmLife.GrowSeconds);
                f.Scale = new Vector3(s, s, 1f);
                if (f.Grown >= SwarmLife.GrowSeconds)
                {
                    f.Stage = 1;
                    f.WakeAt = _now + SwarmLife.SwimSeconds;
                }
                continue;
            }
            if (_now < f.WakeAt) continue;
            // With 4 fade steps, stages 1 to 4 give alpha 0.75, 0.5, 0.25 and 0; stage 5 gives -1
            // and ends the fish one wait after it became invisible.
            int step = SwarmLife.FadeSteps - f.Stage;
            if (step >= 0)
            {
                f.Alpha = step / (float)SwarmLife.FadeSteps;
                f.Stage++;
                f.WakeAt = _now + SwarmLife.FadeStepSeconds;
                continue;
            }
            if (!_spawning)
            {
                // Stage, growth and scale return to zero, so it grows again from where it is.
                f = new Fish { Position = f.Position, Velocity = f.Velocity, Alpha = 1f };
                continue;
            }
            // Removed: the last one takes its place.
            fish[i] = fish[--_count];
            // Looks at this slot again, since the fish just moved in has not had its turn this
            // frame.
            i--;
        }
    }

    private void Spawn(Vector3 at)
    {
        _fish[_count++] = new Fish
        {
            Position = at,
            Velocity = new Vector2(Between(-2f, 2f), Between(-1f, 1f)),
            Alpha = 1f,
        };
    }

    private float Between(float from, float to) => from + (float)_random.NextDouble() * (to - from);
}

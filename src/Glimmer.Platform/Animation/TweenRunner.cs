/*
 * Advances tweens by the game-time delta once per Run and reports exceptions from their callbacks
 * to the host. Add applies a tween's starting value at once, and Run then steps it until it
 * finishes, faults or loses its owner. Stopping only clears IsRunning; Compact does the removal
 * after the loop, so indexes hold while callbacks add or kill tweens.
 */
namespace Glimmer.Platform;

/// <summary>Runs a host's tweens in game time.</summary>
public sealed class TweenRunner
{
    private readonly GameHost _host;
    private readonly GameTime _time;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(GameHost host, GameTime time)
    {
        _host = host;
        _time = time;
    }

    public int Count => _tweens.Count;

    internal Tween Add(Tween t)
    {
        _tweens.Add(t);
        Apply(t, 0f);
        return t;
    }

    /// <summary>Stops every tween of an object.</summary>
    public void KillAll(SceneObject owner)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner) _tweens[i].IsRunning = false;
    }

    internal void Run()
    {
        float dt = _time.Delta;
        // Tweens added by a callback during this pass lie past this count and are first stepped on
        // the next Run.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsRunning) continue;
            if (t.Owner.IsDestroyed) { t.IsRunning = false; continue; }
            if (dt <= 0f) continue;
            if (t.DelayLeft > 0f)
            {
                t.DelayLeft -= dt;
                if (t.DelayLeft > 0f) continue;
            }
            t.Elapsed += dt;
            if (t.Elapsed >= t.DurationSeconds)
            {
                // The overshoot carries into the next loop: with a duration of 1, an Elapsed of
                // 1.03 leaves 0.03, which a ping-pong tween then shows as 0.97 after turning
                // round.
                t.Elapsed -= t.DurationSeconds;
                if (!Apply(t, t.Forward ? 1f : 0f)) continue;
                t.LoopsDone++;
                // A negative LoopCount repeats until stopped; a ping-pong counts each direction as
                // one loop.
                if (t.Loop == LoopMode.Once || (t.LoopCount >= 0 && t.LoopsDone >= t.LoopCount))
                {
                    t.IsRunning = false;
                    Finish(t);
                    continue;
                }
                if (t.Loop == LoopMode.PingPong) t.Forward = !t.Forward;
                else t.Elapsed = Math.Min(t.Elapsed, t.DurationSeconds);
            }
            float f = t.Elapsed / t.DurationSeconds;
            Apply(t, t.Forward ? f : 1f - f);
        }
        Compact();
    }

    // A tween whose step throws stops there; the frame goes on.
    private bool Apply(Tween t, float fraction)
    {
        try
        {
            t.Apply(Easing.Apply(t.Ease, fraction));
            return true;
        }
        catch (Exception e)
        {
            t.IsRunning = false;
            _host.Fault(t.Owner.Get<Behaviour>(), "tween", e, disable: false);
            return false;
        }
    }

    private void Finish(Tween t)
    {
        try
        {
            t.Done?.Invoke();
        }
        catch (Exception e)
        {
            _host.Fault(t.Owner.Get<Behaviour>(), "tween end", e, disable: false);
        }
    }

    internal void Compact() => _tweens.RemoveAll(static t => !t.IsRunning || t.Owner.IsDestroyed);
}

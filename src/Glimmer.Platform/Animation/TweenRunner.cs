namespace Glimmer.Platform;

/// <summary>Runs a host's tweens in game time.</summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(GameTime time) => _time = time;

    public int Count => _tweens.Count;

    internal Tween Add(Tween t)
    {
        _tweens.Add(t);
        t.Apply(Easing.Apply(t.Ease, 0f));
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
                t.Elapsed -= t.DurationSeconds;
                t.Apply(Easing.Apply(t.Ease, t.Forward ? 1f : 0f));
                t.LoopsDone++;
                if (t.Loop == LoopMode.Once || (t.LoopCount >= 0 && t.LoopsDone >= t.LoopCount))
                {
                    t.IsRunning = false;
                    t.Done?.Invoke();
                    continue;
                }
                if (t.Loop == LoopMode.PingPong) t.Forward = !t.Forward;
                else t.Elapsed = Math.Min(t.Elapsed, t.DurationSeconds);
            }
            float f = t.Elapsed / t.DurationSeconds;
            t.Apply(Easing.Apply(t.Ease, t.Forward ? f : 1f - f));
        }
        Compact();
    }

    internal void Compact() => _tweens.RemoveAll(static t => !t.IsRunning || t.Owner.IsDestroyed);
}

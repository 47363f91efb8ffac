using System.Collections;
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// One object of the spawn workload, the way a game's fish lives: a routine grows it in frame by
/// frame, it swims in its Update, the routine fades its sprite out in timed steps and removes it.
/// With <see cref="Forever"/> it starts over instead of going, for the steady state without spawns.
/// </summary>
public sealed class Swimmer : Behaviour
{
    public Vector2 Velocity;
    public SpriteRenderer? Sprite;
    public bool Forever;

    protected override void Start() => StartRoutine(Life());

    protected override void Update()
    {
        float dt = Game.Time.Delta;
        var p = Owner.LocalPosition;
        p.X = SwarmLife.Wrap(p.X + Velocity.X * dt, SwarmLife.PondHalfWidth);
        p.Y = SwarmLife.Wrap(p.Y + Velocity.Y * dt, SwarmLife.PondHalfHeight);
        Owner.LocalPosition = p;
    }

    private IEnumerator Life()
    {
        do
        {
            Sprite!.Color = Color.White;
            float grown = 0f;
            while (grown < SwarmLife.GrowSeconds)
            {
                grown += Game.Time.Delta;
                float s = MathF.Min(1f, grown / SwarmLife.GrowSeconds);
                Owner.LocalScale = new Vector3(s, s, 1f);
                yield return null;
            }
            yield return Wait.Seconds(SwarmLife.SwimSeconds);
            for (int step = SwarmLife.FadeSteps - 1; step >= 0; step--)
            {
                Sprite.Color = new Color(1f, 1f, 1f, step / (float)SwarmLife.FadeSteps);
                yield return Wait.Seconds(SwarmLife.FadeStepSeconds);
            }
        }
        while (Forever);
        Owner.Destroy();
    }
}

using System.Collections;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>A behaviour that does a little of everything each frame: moves, repeats a call, runs a routine.</summary>
public sealed class Busy : Behaviour
{
    public int Calls;
    public int Steps;

    protected override void Start()
    {
        InvokeRepeating(Tick, 0.1f, 0.5f);
        StartRoutine(Loop());
    }

    protected override void Update()
    {
        var p = Owner.LocalPosition;
        p.X += Game.Time.Delta;
        if (p.X > 5f) p.X = -5f;
        Owner.LocalPosition = p;
    }

    private void Tick() => Calls++;

    private IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return Wait.Seconds(0.25f);
        }
    }
}

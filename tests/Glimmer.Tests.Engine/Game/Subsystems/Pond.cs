using System.Collections;
using Glimmer.Tests.Game.Subsystems.Meadow;

namespace Glimmer.Tests.Game.Subsystems.Pond;

// Names the pretend meadow subsystem in every way the boundary reading must find.
public sealed class Pond : MeadowBase, IMeadowRule
{
    public MeadowField? Field;
    public List<MeadowGenericArgument> Items = new();

    public int Call() => MeadowCall.Count();

    public Func<int> Later() => () => MeadowInLambda.Count() + Field!.GetHashCode();

    public IEnumerator Routine()
    {
        yield return MeadowInRoutine.Count();
    }

    public string Name() => MeadowConstant.Name;

    public object Flower() => new MeadowNested.Flower();
}

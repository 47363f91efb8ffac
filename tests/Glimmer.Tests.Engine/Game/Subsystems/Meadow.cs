namespace Glimmer.Tests.Game.Subsystems.Meadow;

// A pretend subsystem that another pretend subsystem names in every way C# allows, so the reading of
// the IL is shown to find each of them.
public class MeadowBase;

public interface IMeadowRule;

public sealed class MeadowField;

public static class MeadowCall
{
    public static int Count() => 1;
}

public static class MeadowInLambda
{
    public static int Count() => 2;
}

public static class MeadowInRoutine
{
    public static int Count() => 3;
}

public sealed class MeadowGenericArgument;

public static class MeadowConstant
{
    public static readonly string Name = "meadow";
}

public static class MeadowNested
{
    public sealed class Flower;
}

public sealed class MeadowUnused;

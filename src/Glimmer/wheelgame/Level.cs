namespace Glimmer.WheelGame;

/// <summary>The three difficulties of the colour wheel, numbered as the menu passes them.</summary>
public enum Level
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}

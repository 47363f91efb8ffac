namespace Glimmer.Platform;

/// <summary>The keys the game listens to.</summary>
[Flags]
public enum Key
{
    None = 0,

    /// <summary>Escape on a keyboard, the back button on a phone.</summary>
    Back = 1,
    Space = 2,
    Enter = 4,
    Backspace = 8,
    Left = 16,
    Right = 32,
    Up = 64,
    Down = 128,
}

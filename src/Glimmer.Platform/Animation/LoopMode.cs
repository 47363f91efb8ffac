namespace Glimmer.Platform;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopMode
{
    /// <summary>Stops at the end.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Restart,

    /// <summary>Runs back to the beginning, then forward again.</summary>
    PingPong,
}

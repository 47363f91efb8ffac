namespace Glimmer.Platform;

/// <summary>A test step that could not be done, with the reason.</summary>
public sealed class GameDriverException : Exception
{
    public GameDriverException(string message) : base(message) { }
}

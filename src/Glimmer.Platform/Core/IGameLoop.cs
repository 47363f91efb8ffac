namespace Glimmer.Platform;

/// <summary>What a window backend drives: one step per frame, then a render list to draw.</summary>
public interface IGameLoop
{
    /// <summary>Runs one frame of the game with the real time since the last frame.</summary>
    void Step(float realDeltaSeconds, in InputFrame input);

    /// <summary>Fills <paramref name="list"/> with this frame's quads, back to front.</summary>
    void Render(RenderList list);

    /// <summary>Set once the game has asked to quit.</summary>
    bool QuitRequested { get; }

    /// <summary>The window's loop has ended (a quit, a closed window, a saved screenshot): the game's last
    /// chance to keep what it has counted. No frame follows.</summary>
    void Stopped() { }

    /// <summary>Writes a line to the game's log.</summary>
    void LogLine(string line);

    /// <summary>Writes a line that reaches stderr even when the log is quiet: an error, or the start-up line.</summary>
    void LogImportant(string line) => LogLine(line);
}

using Glimmer.Platform;

namespace Glimmer.Desktop;

/// <summary>
/// What the start-up worker has made so far: filled in step by step, so whatever was opened can be
/// closed again even if a later step failed.
/// </summary>
internal sealed class StartedGame
{
    public IGameLoop? Loop;
    public GameLog? Log;
    public IAudioDevice? Audio;
    public bool AudioOpen;
    public TextureCache? Textures;
    public IReadOnlyList<WindowIcon>? Icons;

    /// <summary>The screenshot being written, once taken: what went wrong, or null when saved.</summary>
    public Task<string?>? Screenshot;

    /// <summary>The first step's render list, drawn by the first frame.</summary>
    public readonly RenderList List = new();
}

using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Marks the screen that covers the game while the child rests their eyes: while it shows, the kit's
/// guide pieces hold still. The shell puts it on its rest window, so the kit need not know the limiter.
/// </summary>
public sealed class RestCover : Behaviour;

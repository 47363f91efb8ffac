using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>
/// One row of the scene-frame benchmark: a scene loaded by name and, optionally, a setup run after
/// warming up that brings it to the steady state worth timing (say, a fish game at level 10).
/// </summary>
public sealed record SceneFrameCase(string Name, string Scene, Action<GameDriver>? Setup = null);

using System.Collections.Immutable;

namespace Glimmer.Parents;

/// <summary>One game as the grown-ups' page lists it: its name, its tile picture, and the scenes it is played in.</summary>
public sealed record PlayedGame(string Caption, string Picture, ImmutableArray<string> Scenes);

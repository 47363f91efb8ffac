using Xunit;

namespace Glimmer.Tests.Window;

/// <summary>
/// Tests that send the pointer to a game window run with no other window tests at the same time, so
/// no other game's window opens on top and takes the click.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneOnTheDisplay
{
    public const string Name = "Alone on the display";
}

/*
 * Checks, through one journal list that the builders write to, that a catalogue's layer builder
 * runs before the builder of a layered scene and is skipped for a scene added with layered: false.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class LayerTests
{
    [Fact]
    public void LayersAreBuiltBeforeEveryLayeredSceneAndNotIntoBareOnes()
    {
        var built = new List<string>();
        var c = new SceneCatalogue();
        c.Add("game", s => built.Add("game:" + s.Host.FindByName("Layer")?.Name));
        c.Add("review", s => built.Add("review:" + s.Host.FindByName("Layer")?.Name), layered: false);
        c.AddLayer(s =>
        {
            built.Add("layer");
            s.Object("Layer");
        });

        var d = new GameDriver(c);
        d.Load("game");
        d.Load("review");
        Assert.Equal(new[] { "layer", "game:Layer", "review:" }, built);
        Assert.True(c.IsLayered("game"));
        Assert.False(c.IsLayered("review"));
        // A name that was not added answers false instead of throwing.
        Assert.False(c.IsLayered("nowhere"));
    }
}

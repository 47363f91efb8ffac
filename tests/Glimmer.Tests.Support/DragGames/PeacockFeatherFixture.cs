using System.Numerics;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Tests.Shell;

namespace Glimmer.Tests.DragGames;

/// <summary>Drivers on the feather scenes, and the feathers and places by name.</summary>
public static class PeacockFeatherFixture
{
    public const string Grown = "InGame_Peacock";
    public const string Baby = "InGame_Peacock_Baby";

    /// <summary>The scene past its intro, tapped away as a child would.</summary>
    public static (GameDriver D, UIManager Ui) Playing(string scene = Grown)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var ui = d.Find<UIManager>()!;
        d.TapButton(nameof(UIManager.EnableGamePannel));
        return (d, ui);
    }

    public static SceneObject Feather(GameDriver d, string name, int nth = 0)
    {
        foreach (var f in d.FindAll<DragDemo>())
            if (f.Owner.Name == name && f.Enabled && nth-- == 0) return f.Owner;
        throw new InvalidOperationException($"No free feather \"{name}\".");
    }

    public static SceneObject Place(GameDriver d, string name, int nth = 0)
    {
        foreach (var p in d.FindAll<PeacockSlot>())
            if (p.Owner.Name == name && nth-- == 0) return p.Owner;
        throw new InvalidOperationException($"No place \"{name}\".");
    }

    /// <summary>Drags a feather by its quill onto the middle of a place.</summary>
    public static void DropOn(GameDriver d, SceneObject feather, SceneObject place) => d.Drag(feather, place);

    /// <summary>Places every feather of the normal game on its own place.</summary>
    public static void PlaceAll(GameDriver d, bool baby = false)
    {
        for (int i = 0; i < PeacockFeatherArt.Colours.Length; i++)
        {
            string name = PeacockFeatherScene.NameOf(i, baby);
            DropOn(d, Feather(d, name), baby ? Place(d, name, i) : Place(d, name));
        }
        d.Frame();
    }

    public static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}

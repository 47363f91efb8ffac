using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Tests.Shell;

/// <summary>Rectangles of objects on the virtual screen, for the layout checks of menus, dialogs and games.</summary>
public static class Layout
{
    /// <summary>The least height (and width) of a button a small finger can hit, in virtual pixels.</summary>
    public const float MinButton = 120f;

    public readonly record struct Rect(float L, float T, float R, float B)
    {
        public float H => B - T;

        public override string ToString() => $"{L:0},{T:0}..{R:0},{B:0}";
    }

    /// <summary>
    /// An object's rectangle at rest: pop-ins and bounces scale it while it moves, so positions are
    /// added up without scale.
    /// </summary>
    public static Rect RectOf(SceneObject o)
    {
        var at = Vector2.Zero;
        for (var x = o; x is not null; x = x.Parent) at += new Vector2(x.LocalPosition.X, x.LocalPosition.Y);
        return new Rect(at.X - o.Size.X / 2, at.Y - o.Size.Y / 2, at.X + o.Size.X / 2, at.Y + o.Size.Y / 2);
    }
}

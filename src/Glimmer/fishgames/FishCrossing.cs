using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// The four fish of the four-direction game, one row each: the way it swims, its speed, how far along
/// that way it may get before it goes, the log line of a tapped eye and its spawn points. The four mover
/// classes keep their own fields and hand their work to this one piece of code.
/// </summary>
public static class FishCrossing
{
    public const int Bottom = 0;
    public const int Top = 1;
    public const int Left = 2;
    public const int Right = 3;

    /// <summary>
    /// <c>Boundary</c> is measured along <c>Heading</c>: a fish goes once the dot product of its position
    /// with its heading reaches it (y ≥ 8, y ≤ −6, x ≥ 15, x ≤ −15).
    /// </summary>
    public static readonly (Vector3 Heading, float Speed, float Boundary, string TapLine, int FirstSpawn, int SpawnEnd)[] Rows =
    [
        (Vector3.UnitY, 2.5f, 8f, "Tap on Eye Success Bottom", 16, 22),
        (-Vector3.UnitY, 2.5f, 6f, "Tap on Eye Success Top", 10, 15),
        (Vector3.UnitX, 1.5f, 15f, "Tap on Eye Success Left", 0, 5),
        (-Vector3.UnitX, 1.5f, 15f, "Tap on Eye Success Right", 5, 10),
    ];

    /// <summary>When the fish starts: its eye button answers taps, and a side fish shows its red marker.</summary>
    public static void Begin(Button eyeButton, Action onTap, SceneObject? redMarker)
    {
        eyeButton.OnClick(onTap);
        redMarker?.SetActive(true);
    }

    /// <summary>One frame's swim along the row's axis.</summary>
    public static void Swim(SceneObject fish, int row, float deltaSeconds)
    {
        var r = Rows[row];
        fish.Position += r.Heading * (deltaSeconds * r.Speed);
    }

    /// <summary>Whether a fish at <paramref name="position"/> has reached its row's boundary.</summary>
    public static bool Passed(Vector3 position, int row) => Vector3.Dot(position, Rows[row].Heading) >= Rows[row].Boundary;

    /// <summary>Removes the fish once it has reached its boundary.</summary>
    public static void CheckBoundary(SceneObject fish, int row)
    {
        if (Passed(fish.Position, row)) fish.Destroy();
    }

    /// <summary>A tapped eye: log, one diamond, the eye (and the red marker) hidden; the fish swims on.</summary>
    public static void EyeTapped(Behaviour mover, int row, SceneObject eye, SceneObject? redMarker)
    {
        mover.Game.LogLine(Rows[row].TapLine);
        GameController.Instance!.Collected_Diamonds++;
        eye.SetActive(false);
        redMarker?.SetActive(false);
        FishCheer.Of(mover.Game)?.EyeTapped(eye.Position);
    }
}

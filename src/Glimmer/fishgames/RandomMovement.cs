using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Walks its object towards a target point in the horizontal x–z plane and draws a new target, inside
/// the box that <see cref="minX"/> … <see cref="maxZ"/> mark, when the space key goes down.
/// <para>
/// The walk is in x and z exactly as written: in this 2D engine z is only the object's depth and is
/// not seen, so a wanderer shows its walk along x; give it bounds that spread in x (the crab's run
/// along the sea floor). Its facing is a turn about the world's up axis (yaw: 0 faces +z, 90 faces
/// +x), which a flat picture seen from the front cannot show as a rotation on screen, so the yaw is
/// kept in <see cref="Heading"/>, turned at <see cref="turnSpeed"/>, and shown by mirroring: the
/// picture faces right while the heading points to +x and left while it points to −x. The screen
/// rotation is left alone, so a crab never ends up on its back.
/// </para>
/// </summary>
public sealed class RandomMovement : Behaviour
{
    /// <summary>World units per second.</summary>
    public float moveSpeed = 2f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 45f;

    public SceneObject? minX;
    public SceneObject? maxX;
    public SceneObject? minZ;
    public SceneObject? maxZ;

    private Vector3 position;
    private float heading;

    /// <summary>The current target point.</summary>
    public Vector3 Target => position;

    /// <summary>The facing about the world up axis, in degrees from +z towards +x (−180 to 180].</summary>
    public float Heading => heading;

    protected override void Update()
    {
        var here = Owner.Position;
        if (Game.Input.WentDown(Key.Space) && minX is not null && maxX is not null && minZ is not null && maxZ is not null)
        {
            float x = Game.Random.Range(minX.Position.X, maxX.Position.X);
            float z = Game.Random.Range(minZ.Position.Z, maxZ.Position.Z);
            position = new Vector3(x, here.Y, z);
        }

        var d = position - here;
        if (position.Y != here.Y) position.Y = here.Y;
        var next = MoveTowards(here, position, moveSpeed * Game.Time.Delta);
        if (next == here) return;
        Owner.Position = next;
        if (d.X == 0f && d.Z == 0f) return;
        float facing = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
        heading = TurnTowards(heading, facing, turnSpeed * Game.Time.Delta);
        Face(heading);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        if (length <= maxStep || length == 0f) return to;
        return from + gap / length * maxStep;
    }

    /// <summary>Turns the short way round by at most <paramref name="maxDegrees"/>.</summary>
    private static float TurnTowards(float from, float to, float maxDegrees)
    {
        float delta = to - from;
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        if (MathF.Abs(delta) <= maxDegrees) return Normalise(to);
        return Normalise(from + MathF.Sign(delta) * maxDegrees);
    }

    private static float Normalise(float degrees)
    {
        degrees -= 360f * MathF.Floor((degrees + 180f) / 360f);
        return degrees == -180f ? 180f : degrees;
    }

    private void Face(float yaw)
    {
        var scale = Owner.LocalScale;
        float width = MathF.Abs(scale.X);
        float wanted = MathF.Sin(yaw * (MathF.PI / 180f)) < 0f ? -width : width;
        if (wanted != scale.X) Owner.LocalScale = scale with { X = wanted };
    }
}

using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>Moves its sprite along the shared field every frame.</summary>
public sealed class Drift : Behaviour
{
    public SpriteField? Field;
    public int Index;

    protected override void Update()
    {
        Field!.Place(Index, (float)Game.Time.Now, out var at, out var degrees);
        Owner.LocalPosition = new Vector3(at, 0f);
        Owner.LocalRotation = degrees;
    }
}

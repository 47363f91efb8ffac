using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Peacock;

/// <summary>The welcome of the complete peacock: it swells gently into place and the praise pop-up cheers.</summary>
public sealed class PeacockColourCheer : Behaviour
{
    public const float PopSeconds = 0.5f;
    public const float PopFrom = 0.9f;

    protected override void Start()
    {
        Tweens.Scale(Owner, new Vector3(PopFrom, PopFrom, 1f), Vector3.One, PopSeconds).WithEase(Ease.OutBack);
        Game.Find<Praise>()?.Cheer();
    }
}

using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>A slot's little cheer when its letter is in: the letter settles in the middle and the slot pops.</summary>
public sealed class LetterCheer : Behaviour
{
    public const float SettleSeconds = 0.2f;
    public const float PopSeconds = 0.5f;

    /// <summary>The response to the slot's "Is_Play" trigger.</summary>
    public void Play()
    {
        if (Owner.Children.Count > 0) Tweens.Move(Owner.Children[0], Vector3.Zero, SettleSeconds).WithEase(Ease.OutQuad);
        Tweens.Scale(Owner, new Vector3(1.25f, 1.25f, 1f), Vector3.One, PopSeconds).WithEase(Ease.OutBack);
    }
}

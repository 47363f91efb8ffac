using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// Puts on the apple game's congratulation the fruit the child actually found: the apple, the
/// strawberry and the orange after the fruit hunt (its apple mark is still up), three apples after
/// the apple hunt.
/// </summary>
public sealed class CongratulationFruit : Behaviour
{
    public Image?[] Pictures = new Image?[3];
    public SceneObject? FruitMark;
    public Sprite?[] FruitSprites = new Sprite?[3];
    public Sprite? AppleSprite;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        bool fruitHunt = FruitMark is { ActiveSelf: true };
        for (int i = 0; i < Pictures.Length; i++)
            if (Pictures[i] is { } picture) picture.Sprite = fruitHunt ? FruitSprites[i] : AppleSprite;
    }
}

using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// While the guide's hand drags, a see-through copy of the letter goes with its finger, so the child
/// sees the letter travel to its place (the real one stays put until the child moves it). It fades in
/// and out rather than popping, and takes no touch. Made after the hand, so it follows the hand's pose
/// of the same frame.
/// </summary>
public sealed class CarriedLetter : Behaviour
{
    public const float FadeSeconds = 0.2f;
    public const float Alpha = 0.55f;

    public LetterGuide? Guide;
    public GuideHand? Hand;
    public Image? Image;
    public Label? Text;

    private float _shown;
    private DragObject? _letter;

    /// <summary>Whether the copy is on its way under the finger this frame.</summary>
    public bool IsCarrying { get; private set; }

    protected override void Update()
    {
        var hand = Hand!;
        var letter = Guide!.Shown;
        IsCarrying = letter is not null && hand.IsShowing && hand.Move == GuideMoveKind.Drag && hand.IsPressing;
        float step = Game.Time.UnscaledDelta / FadeSeconds;
        _shown = IsCarrying ? MathF.Min(1f, _shown + step) : MathF.Max(0f, _shown - step);
        // Once the hand has gone, the copy goes with it.
        if (!hand.IsShowing) _shown = 0f;
        bool on = _shown > 0f;
        var copy = Image!.Owner;
        if (copy.ActiveSelf != on) copy.SetActive(on);
        if (!on) return;
        if (letter is not null && !ReferenceEquals(letter, _letter)) Dress(letter);
        var tint = Color.White.WithAlpha(Alpha * _shown);
        Image!.Color = tint;
        if (Text is not null) Text.Color = tint;
        copy.Position = new Vector3(hand.Fingertip, 0f);
    }

    // The letter's own text is one of its children (its hint ring is another).
    private static Label? TextOf(SceneObject tile)
    {
        var children = tile.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Get<Label>() is { } label) return label;
        return null;
    }

    private void Dress(DragObject letter)
    {
        _letter = letter;
        if (letter.Owner.Get<Image>() is { } tile) Image!.Sprite = tile.Sprite;
        if (Text is null || TextOf(letter.Owner) is not { } source) return;
        Text.Text = source.Text;
        Text.Letters = source.Letters;
        Text.FontSize = source.FontSize * LetterDragScene.CarriedSize / LetterDragArt.TileSize;
    }
}

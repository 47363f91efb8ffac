using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// The picture cards of the congratulation pop-up: each time the pop-up shows, one card for every
/// letter of the group just finished, in the order of the alphabet, each with the picture that letter
/// brought, its letter and its word ("A", an apple, "Apple"), lined up across the middle of the board.
/// During play those pictures sit behind the panels; here the child sees them whole.
/// </summary>
public sealed class GroupPictures : Behaviour
{
    /// <summary>How far apart the cards stand.</summary>
    public float Pitch = 360f;

    /// <summary>The height of the row's middle on the board.</summary>
    public float Y;

    public SceneObject?[] Cards = [];
    public Image?[] Pictures = [];
    public Image?[] Badges = [];
    public Label?[] Letters = [];
    public Label?[] Words = [];

    /// <summary>Per letter of the alphabet (A first): its picture, its text in this game's letters, and its word.</summary>
    public Sprite?[] LetterPictures = [];
    public string[] LetterTexts = [];
    public string[] WordTexts = [];

    /// <summary>Per group: the colour of its letter tiles.</summary>
    public Sprite?[] GroupTiles = [];

    /// <summary>The first letter (0 = A) on the cards, and how many cards show.</summary>
    public int First { get; private set; }

    public int Shown { get; private set; }

    protected override void OnShownChanged(bool shown)
    {
        if (shown) Fill(Slot.count);
    }

    /// <summary>Shows the cards of the group that ends with placement <paramref name="placed"/>.</summary>
    public void Fill(int placed)
    {
        Shown = 0;
        int group = -1;
        if (placed > 0)
        {
            int last = (placed - 1) % GameManager.LettersInAlphabet;
            for (int g = 0; g < LetterDragScene.Groups.Length; g++)
            {
                var (first, size) = LetterDragScene.Groups[g];
                if (last < first || last >= first + size) continue;
                group = g;
                First = first;
                Shown = size;
            }
        }
        for (int k = 0; k < Cards.Length; k++)
        {
            if (Cards[k] is not { } card) continue;
            bool on = k < Shown;
            card.SetActive(on);
            if (!on) continue;
            int letter = First + k;
            card.LocalPosition = new System.Numerics.Vector3((k - (Shown - 1) / 2f) * Pitch, Y, 0f);
            if (Pictures[k] is { } picture) picture.Sprite = LetterPictures[letter];
            if (Badges[k] is { } badge) badge.Sprite = GroupTiles[group];
            if (Letters[k] is { } text) text.Text = LetterTexts[letter];
            if (Words[k] is { } word) word.Text = WordTexts[letter];
        }
    }
}

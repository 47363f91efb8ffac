/*
 * Checks what the child can see around the letter game: the picture cards in the pop-up at a
 * group's end, and the alphabet hanging on the wall, which no button may cover. The card test
 * plays real groups to their end and waits for the cards to pop in before reading them. The button
 * tests step through the start, play and pause screens, as well as the letter menu, and compare
 * touch areas with the hanging cards' rectangles. Both kinds measure in virtual screen
 * coordinates.
 */
using System.Numerics;
using Glimmer.Art;
using Glimmer.DragGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;
using static Glimmer.Tests.DragGames.LetterDragFixture;

namespace Glimmer.Tests.DragGames;

public class LetterDragPictureTests
{
    /// <summary>Long enough after the pop-up for its last picture card to have popped in.</summary>
    private const float CardsInSeconds =
        LetterDragScene.CardPopDelaySeconds + 3 * LetterDragScene.CardPopGapSeconds + 0.5f;

    // A scene, the group played through (its first and last letter), and the words on its cards.
    public static TheoryData<string, char, char, string[]> Groups => new()
    {
        { Capital, 'A', 'C', ["Apple", "Ball", "Cat"] },
        { Small, 'D', 'G', ["dog", "elephant", "fish", "giraffe"] },
        { Cursive, 'T', 'W', ["Tree", "Umbrella", "Violin", "Whale"] },
        { Capital, 'X', 'Z', ["Xylophone", "Yo-yo", "Zebra"] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void AGroupsPopUpShowsEachOfItsPicturesWithItsLetterAndWordInFront(string scene, char first, char last, string[] words)
    {
        var (d, gm) = Playing(scene);
        var set = LetterDragGame.Sets.First(x => x.Scene == scene);
        // A later group can be reached only by playing those before it: for T to W, A to S are
        // placed first. The pop-up must then be due and LoadPanel pressed before the new letters
        // can be dragged.
        if (first > 'A') PlaceThrough(d, gm, 'A', (char)(first - 1));
        if (first > 'A')
        {
            d.Run(ToPopUpSeconds);
            d.TapButton(nameof(GameManager.LoadPanel));
            d.Frame();
        }
        PlaceThrough(d, gm, first, last);

        // The group's end keeps its timings: nothing until the praise has had its two seconds.
        d.Run(Slot.PraiseDelaySeconds + Slot.PraiseSeconds - 0.05f);
        // This stops 0.05 s before the pop-up is due, and the next 0.1 s takes it just past.
        Assert.False(gm.congratulation_popup!.ActiveSelf);
        d.Run(0.1f);
        Assert.True(gm.congratulation_popup.ActiveSelf);
        d.Run(CardsInSeconds);

        var cards = gm.congratulation_popup.Get<GroupPictures>()!;
        Assert.Equal(words.Length, cards.Shown);
        for (int k = 0; k < cards.Cards.Length; k++)
        {
            var card = cards.Cards[k]!;
            // The pop-up has more cards than some groups have letters; with three words the card
            // at index 3 must be off, or it would show an empty or leftover picture.
            if (k >= words.Length)
            {
                Assert.False(card.ActiveSelf, card.Name);
                continue;
            }
            // The zero-based place in the alphabet: in the group from D, k = 1 gives 4, which is
            // E. Text takes that index, but picture names count from 1, so E asks for number 5.
            int letter = first - 'A' + k;
            var picture = cards.Pictures[k]!;
            Assert.Equal(LetterPictureArt.PictureName(letter + 1), picture.Sprite!.Name);
            Assert.True(d.IsSeen(picture.Owner), picture.Owner.Name);
            Assert.Equal(set.Text(letter), cards.Letters[k]!.Text);
            Assert.True(d.IsSeen(cards.Letters[k]!.Owner), cards.Letters[k]!.Owner.Name);
            Assert.Equal(words[k], cards.Words[k]!.Text);
            Assert.True(d.IsSeen(cards.Words[k]!.Owner), cards.Words[k]!.Owner.Name);
        }
        // The cards read left to right in the order of the alphabet, and none covers another.
        for (int k = 1; k < words.Length; k++)
        {
            var a = cards.Cards[k - 1]!;
            var b = cards.Cards[k]!;
            // The distance is taken between centres, so one card width or more means that
            // neighbours at most touch.
            Assert.True(d.ScreenPointOf(b).X - d.ScreenPointOf(a).X >= LetterDragArt.PictureCardWidth, $"{a.Name} and {b.Name} overlap");
        }
        Assert.True(d.IsSeen(d.ButtonFor(nameof(GameManager.LoadPanel)).Owner));
        // The way on is a sign too, not the word alone.
        Assert.True(d.IsSeen("Next Sign"));
    }

    /// <summary>A shown button's touch area on the virtual screen.</summary>
    private static SKRect Area(GameDriver d, SceneObject o)
    {
        var c = d.ScreenPointOf(o);
        // ScreenPointOf gives the centre, so half the scaled size goes to either side. A button of
        // 200 x 100 at scale 1 centred on (300, 200) spans 200 to 400 across and 150 to 250 down.
        var half = o.Size * new Vector2(o.LocalScale.X, o.LocalScale.Y) / 2f;
        return new SKRect(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
    }

    private static void NoButtonCoversTheHangingAlphabet(GameDriver d, string when)
    {
        foreach (var button in d.FindAll<Button>())
        {
            // Buttons on closed panels are found too, and they cannot hide anything until they are
            // shown.
            if (!button.Owner.ActiveInHierarchy) continue;
            var area = Area(d, button.Owner);
            for (int i = 0; i < BackgroundArt.HangingCards.Length; i++)
            {
                // Each card hangs with a tilt of up to three degrees.
                var card = BackgroundArt.HangingCards[i];
                // Six units on every side allow for the corners that the tilt pushes out of the
                // upright rectangle. SKRect is a struct, so only this local copy grows and the
                // shared cards keep their size.
                card.Inflate(6, 6);
                Assert.False(area.IntersectsWith(card), $"{when}: {button.Owner.Name} covers the hanging {BackgroundArt.HangingLetters[i]}");
            }
        }
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void ThePauseAndHomeButtonsLeaveTheHangingAlphabetInSight(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        d.Run(0.5f);
        // The check is repeated in every state because different buttons are up in each, and the
        // half second before it lets the new screen settle.
        NoButtonCoversTheHangingAlphabet(d, "start");
        d.TapButton(nameof(GameManager.HideRsPanel));
        d.Run(0.5f);
        NoButtonCoversTheHangingAlphabet(d, "play");
        d.TapButton(nameof(GameManager.PauseButton));
        d.Run(0.5f);
        NoButtonCoversTheHangingAlphabet(d, "paused");
    }

    [Fact]
    public void TheLetterMenusHomeButtonLeavesTheHangingAlphabetInSight()
    {
        var d = ShellFixture.Driver();
        d.Load("DragABCDMenu");
        d.Run(0.5f);
        NoButtonCoversTheHangingAlphabet(d, "menu");
    }

    [Fact]
    public void TheHangingCardsStayOnTheWallInOrder()
    {
        Assert.Equal(BackgroundArt.HangingLetters.Length, BackgroundArt.HangingCards.Length);
        for (int i = 0; i < BackgroundArt.HangingCards.Length; i++)
        {
            var card = BackgroundArt.HangingCards[i];
            // The cards must lie within the 1920 width and the top 200 units of the screen.
            Assert.True(card.Left >= 0 && card.Right <= 1920 && card.Top >= 0 && card.Bottom <= 200, "card " + i);
            // The test is strict: a card whose left edge equals the right edge of the one before
            // also fails. It proves the order as well, since cards out of sequence would break it.
            if (i > 0) Assert.True(card.Left > BackgroundArt.HangingCards[i - 1].Right, "cards " + (i - 1) + " and " + i + " overlap");
        }
    }
}

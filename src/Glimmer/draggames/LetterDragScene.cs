using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// One letter-drag scene. The whole screen shows the picture of the letter last placed; over it sit
/// the panel pair of the group in play: the slots on the upper card, the group's letters (shuffled) on
/// the lower one. The letters live on the UI, so the pointer's screen point is a letter's position.
/// Above them come the praise, the "Oops!!!" pop-up, the start panel, the congratulation pop-up with its
/// coloured glow and the group's pictures laid out whole, and the pause panel.
/// </summary>
public sealed class LetterDragScene(LetterSet set)
{
    public const int PanelPairs = 14;
    public const float TopY = 330, DownY = 790;
    public const float SlotGap = 340, LetterGap = 340;
    public const int PraiseLayer = GameKit.PraiseLayer;
    public const int OopsLayer = PraiseLayer + 20;
    public const int PopUpLayer = GameKit.DialogLayer + 30;
    public const int PauseLayer = GameKit.PauseLayer;

    /// <summary>Over the pause button: there is nothing to pause until the child presses play.</summary>
    public const int StartLayer = PauseLayer + 10;
    public const float MusicVolume = Slot.MusicVolume;

    /// <summary>The congratulation pop-up: wide enough for a row of four picture cards.</summary>
    public const float PopUpWidth = 1600, PopUpHeight = 840;

    public const float CardPitch = 370, CardsY = -30;
    public const float PictureY = -62, WordY = 118;
    public const float CardPopDelaySeconds = 0.3f, CardPopGapSeconds = 0.35f;

    /// <summary>The seven groups of an alphabet: first letter and size.</summary>
    public static readonly ImmutableArray<(int First, int Size)> Groups = [(0, 3), (3, 4), (7, 4), (11, 4), (15, 4), (19, 4), (23, 3)];

    /// <summary>Where each letter of a group lies on the lower card, so no group reads in order.</summary>
    private static readonly ImmutableArray<ImmutableArray<int>> Shuffles =
    [
        [2, 0, 1], [1, 3, 0, 2], [3, 0, 2, 1], [2, 3, 1, 0], [1, 0, 3, 2], [3, 2, 0, 1], [1, 2, 0],
    ];

    /// <summary>The praise pictures: the word shown, its voice, and where the manager keeps it.</summary>
    private static readonly ImmutableArray<(string Word, string Voice, Action<GameManager, SceneObject> Keep)> PraiseTable =
    [
        ("Great!", "Great", static (g, o) => g.GreatImg = o),
        ("Awesome!", "Awesome", static (g, o) => g.AwesomeImg = o),
        ("Nice!", "Nice", static (g, o) => g.NiceImg = o),
        ("Well done!", "WellDone", static (g, o) => g.WellDoneImg = o),
        ("Excellent!", "Excellent", static (g, o) => g.Excellent = o),
        ("Fabulous!", "Fabulous", static (g, o) => g.Fabulous = o),
        ("Marvelous!", "Marvelous", static (g, o) => g.Marvelous = o),
        ("Impressive!", "Impressive", static (g, o) => g.Impressive = o),
        ("Outstanding!", "Outstanding", static (g, o) => g.Outstanding = o),
        ("Fantastic!", "Fantastic", static (g, o) => g.Fantastic = o),
        ("Spectacular!", "Spectacular", static (g, o) => g.Spectacular = o),
        ("Superb!", "Superb", static (g, o) => g.Superb = o),
        ("Remarkable!", "Remarkable", static (g, o) => g.Remarkable = o),
        ("Magnificent!", "Magnificent", static (g, o) => g.Magnificient = o),
    ];

    /// <summary>The four praises whose voice is an object of its own, shown beside the picture.</summary>
    private static readonly ImmutableArray<(string Voice, Action<GameManager, SceneObject> Keep)> VoiceTable =
    [
        ("Great", static (g, o) => g.greatAudio = o),
        ("Awesome", static (g, o) => g.awesomeAudio = o),
        ("Nice", static (g, o) => g.NiceAudio = o),
        ("WellDone", static (g, o) => g.WellDoneAudio = o),
    ];

    /// <summary>The guide's hand goes over the start board, so it can show the way to play.</summary>
    public const int GuideLayer = StartLayer + 10;

    public const float CarriedSize = 170f;

    public LetterSet Set => set;

    public void Build(SceneBuilder s)
    {
        var root = s.Object("GameManager");
        s.Audio(root, null);
        var gm = root.Add<GameManager>();
        var guide = s.Object("Letter Guide").Add<LetterGuide>();
        guide.Manager = gm;
        s.Camera(5f, Color.Hex(0xDDF3FF));

        s.Backdrop("Background", "Backgrounds/Alphabet");
        gm.Bg_RawImage = s.Backdrop("Bg_RawImage", "Backgrounds/Alphabet");
        gm.Bg_RawImage.Sprite = null;

        var music = s.Object("BG_Music");
        s.Audio(music, "Ambient/Chimes", loop: true, playOnStart: true, volume: MusicVolume);
        gm.BG_Music = music;
        for (int i = 0; i < GameManager.LettersInAlphabet; i++) gm.Letter_Clips[i] = s.Clip("Voice/" + (char)('A' + i));

        Panels(s, gm, guide);
        Praise(s, gm);
        Oops(s, gm);
        guide.StartButton = StartPanel(s, gm);
        PopUps(s, gm);
        Pause(s, gm);
        Guide(s, guide, set);
    }

    private static void Guide(SceneBuilder s, LetterGuide guide, LetterSet set)
    {
        guide.Narrator = s.Narrator(Sound.Instructions.PutTheLetter, "Voice/A");
        var layer = s.GuideLayerOf();
        layer.Get<Canvas>()!.SortOrder = GuideLayer;
        // Made before the hand, so the hand is drawn over the letter it carries.
        // A little smaller than the letter and see-through: a hint of it, not a second letter.
        var carried = s.Image("Carried Letter", LetterDragArt.Tile(0), (0, 0), (CarriedSize, CarriedSize), layer);
        carried.RaycastTarget = false;
        carried.Color = Color.White.WithAlpha(0.8f);
        var text = s.Label("Carried Letter Text", set.Text(0), (0, -6), (CarriedSize - 16, CarriedSize - 16), set.FontSize, Color.White, carried.Owner);
        text.Letters = set.Style;
        text.Outline = MenuKit.Ink;
        guide.Hand = s.GuideHand();
        // On an object of its own: the copy it moves is hidden between drags, and a hidden object runs no step.
        var carry = s.Object("Letter Carrier").Add<CarriedLetter>();
        carry.Guide = guide;
        carry.Hand = guide.Hand;
        carry.Image = carried;
        carry.Text = text;
        carried.Owner.SetActive(false);
        guide.Carried = carry;
        guide.Hints = s.HintLadder().Step(LetterGuide.GlowSeconds, guide.GlowSlot).Step(LetterGuide.SayAgainSeconds, guide.SayAgain);
        guide.Hints.Cleared = guide.ClearHints;
        guide.Answer = s.TouchAnswer();
    }

    private void Panels(SceneBuilder s, GameManager gm, LetterGuide guide)
    {
        var panels = s.Ui("Panels", (0, 0));
        for (int p = 0; p < PanelPairs; p++)
        {
            int g = p % Groups.Length, alphabet = p / Groups.Length;
            var (first, size) = Groups[g];
            var top = s.Image("TopPanel " + p, "DragLetters/Card", (960, TopY), (LetterDragArt.CardWidth, LetterDragArt.CardHeight), panels);
            top.RaycastTarget = false;
            var down = s.Image("DownPanel " + p, "DragLetters/Card", (960, DownY), (LetterDragArt.CardWidth, LetterDragArt.CardHeight), panels);
            down.RaycastTarget = false;
            gm.TopPanel[p] = top.Owner;
            gm.DownPanel[p] = down.Owner;
            for (int k = 0; k < size; k++)
            {
                int letter = first + k;
                float slotX = (k - (size - 1) / 2f) * SlotGap;
                int placement = alphabet * GameManager.LettersInAlphabet + letter;
                guide.Glows[placement] = s.HintGlow(GameManager.LetterName(letter) + " Glow", (slotX, -10), GlowSize, top.Owner);
                guide.Slots[placement] = SlotOf(s, letter, (slotX, -10), top.Owner);
                float letterX = (Shuffles[g][k] - (size - 1) / 2f) * LetterGap;
                var drag = LetterOf(s, letter, g, (letterX, -10), down.Owner);
                guide.Letters[placement] = drag;
                gm.Blink_Letter[placement] = HintOf(s, drag);
            }
        }
    }

    /// <summary>The glow round a slot: big enough that its bright inner part shows round the well.</summary>
    public const float GlowSize = 520f;

    private Slot SlotOf(SceneBuilder s, int letter, (float X, float Y) at, SceneObject panel)
    {
        string name = GameManager.LetterName(letter);
        var well = s.Image(name, "DragLetters/Slot", at, (LetterDragArt.SlotSize, LetterDragArt.SlotSize), panel);
        var slot = well.Owner.Add<Slot>();
        // Ready for the hint that makes the slot breathe, so showing it adds nothing mid-game.
        well.Owner.Pulse();
        var cheer = well.Owner.Add<LetterCheer>();
        slot.letter_Ani = well.Owner.Add<Animator>().OnTrigger("Is_Play", cheer.Play);
        // The pale letter in the well shows where the letter goes; it sits beside the slot, not in it,
        // so the slot stays empty until its letter comes.
        var ghost = s.Label(name + " Marker", set.Text(letter), at, (LetterDragArt.SlotSize, LetterDragArt.SlotSize), set.FontSize, Color.Hex(0xA9BCDD), panel);
        ghost.Letters = set.Style;
        ghost.Outline = Color.Clear;
        ghost.Shadow = false;
        slot.child = ghost.Owner;
        return slot;
    }

    private DragObject LetterOf(SceneBuilder s, int letter, int group, (float X, float Y) at, SceneObject panel)
    {
        string name = GameManager.LetterName(letter);
        var tile = s.Image(name, LetterDragArt.Tile(group), at, (LetterDragArt.TileSize, LetterDragArt.TileSize), panel);
        var drag = tile.Owner.Add<DragObject>();
        var text = s.Label(name + " Text", set.Text(letter), (0, -8), (LetterDragArt.TileSize - 20, LetterDragArt.TileSize - 20), set.FontSize, Color.White, tile.Owner);
        text.Letters = set.Style;
        text.Outline = MenuKit.Ink;
        return drag;
    }

    private static SceneObject HintOf(SceneBuilder s, DragObject letter)
    {
        var ring = s.Image("Blink_Letter", "DragLetters/Ring", (0, 0), (LetterDragArt.RingSize, LetterDragArt.RingSize), letter.Owner);
        ring.RaycastTarget = false;
        // The ring goes under the letter's own text, which was made first.
        letter.Owner.Children[0].BringToFront();
        var hint = ring.Owner.Add<LetterHint>();
        hint.Letter = letter;
        hint.Ring = ring;
        ring.Owner.SetActive(false);
        return ring.Owner;
    }

    private static void Praise(SceneBuilder s, GameManager gm)
    {
        var layer = s.NewCanvas("Praise Layer", PraiseLayer);
        var sounds = s.Object("Praise Sounds");
        foreach (var (voice, keep) in VoiceTable)
        {
            var o = s.Object(voice + "Audio", default, sounds);
            s.Audio(o, "Voice/" + voice, playOnStart: true);
            o.SetActive(false);
            keep(gm, o);
        }
        var clap = s.Object("ClapAudio", default, sounds);
        s.Audio(clap, "Sfx/Clap", playOnStart: true, volume: 0.8f);
        clap.SetActive(false);
        gm.ClapAudio = clap;

        for (int i = 0; i < PraiseTable.Length; i++)
        {
            var (word, voice, keep) = PraiseTable[i];
            var burst = s.Image(voice + "Img", "Kit/Burst", (960, 560), (760, 420), layer);
            burst.RaycastTarget = false;
            burst.Owner.PassThrough = true;
            var label = s.Label(voice + " Word", word, (0, -4), (560, 170), 96, Color.Hex(0xF25C9A), burst.Owner);
            label.Outline = Color.White;
            burst.Owner.Add<PopIn>();
            // The first four speak through their own voice objects; the others say their word themselves.
            if (i >= VoiceTable.Length) s.Audio(burst.Owner, "Voice/" + voice, playOnStart: true);
            burst.Owner.SetActive(false);
            keep(gm, burst.Owner);
        }

        var chick = s.Image("CharacterAnim", "DragLetters/Chick", (1650, 800), (380, 416), layer);
        chick.RaycastTarget = false;
        chick.Owner.PassThrough = true;
        chick.Owner.Add<PopIn>();
        var hop = chick.Owner.Add<Bob>();
        hop.Amplitude = 16f;
        hop.PeriodSeconds = 0.8f;
        gm.CharacterAnim = chick.Owner;
    }

    private static void Oops(SceneBuilder s, GameManager gm)
    {
        var layer = s.NewCanvas("Oops Layer", OopsLayer);
        var card = s.Image("PopUp_shake", "Panels/Small", (960, 560), (640, 330), layer);
        card.RaycastTarget = false;
        // The child may try again at once, so the pop-up lets the pointer through.
        card.Owner.PassThrough = true;
        gm.PopUpText = s.Label("PopUpText", Slot.OopsText, (0, -4), (520, 170), 110, Slot.OopsColour, card.Owner);
        gm.PopUpText.Outline = Color.White;
        card.Owner.Add<Wobble>();
        s.Audio(card.Owner, "Sfx/Wrong", playOnStart: true, volume: 0.6f);
        card.Owner.SetActive(false);
        gm.PopUp_shake = card.Owner;
    }

    private SceneObject StartPanel(SceneBuilder s, GameManager gm)
    {
        var layer = s.NewCanvas("Start Layer", StartLayer);
        var panel = s.Ui("RsPanel", (960, 540), (1920, 1080), layer);
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var board = s.Image("Start Board", "Panels/Board", (0, 20), (1300, 820), panel).Owner;
        board.Add<PopIn>().Breath = 0.008f;
        s.Title(set.Title, (0, -390), board, 900);
        var text = s.Label("Start Text", "Drag each letter to its place!", (0, -200), (1000, 90), 54, MenuKit.Ink, board);
        text.Outline = Color.Clear;
        text.Shadow = false;
        for (int k = 0; k < 3; k++)
        {
            var tile = s.Image("Start Tile " + k, LetterDragArt.Tile(k * 3), ((k - 1) * 280f, 0), (LetterDragArt.TileSize, LetterDragArt.TileSize), board);
            tile.RaycastTarget = false;
            var letter = s.Label("Start Tile Text " + k, set.Text(k), (0, -8), (210, 210), set.FontSize, Color.White, tile.Owner);
            letter.Letters = set.Style;
            letter.Owner.Add<Bob>().Phase = k * 0.25f;
        }
        var play = s.WideButton("Start", "Play", "WideGreen", (0, 250), board).OnClick(gm.HideRsPanel);
        s.IconButton("Start Home", "Home", (-470, 250), board, 150).OnClick(gm.HomeButton);
        gm.RsPanel = panel;
        return play.Owner;
    }

    private void PopUps(SceneBuilder s, GameManager gm)
    {
        var layer = s.NewCanvas("PopUp Layer", PopUpLayer);
        var flicker = s.Image("Filcker_Popup", "DragLetters/Rings", (960, 540), (1920, 1080), layer);
        var rays = s.Image("Flicker Rays", "DragLetters/Rays", (0, 0), (2300, 2300), flicker.Owner);
        rays.RaycastTarget = false;
        var glow = flicker.Owner.Add<FlickerGlow>();
        glow.Rays = rays;
        glow.Rings = flicker;
        gm.Flicker_Animation = flicker.Owner.Add<Animator>()
            .OnTrigger("Is_ShowRed", glow.ShowRed)
            .OnTrigger("Is_ShowOrange", glow.ShowOrange)
            .OnTrigger("Is_ShowYellow", glow.ShowYellow)
            .OnTrigger("Is_ShowGreen", glow.ShowGreen)
            .OnTrigger("Is_ShowSkyBlue", glow.ShowSkyBlue)
            .OnTrigger("Is_ShowBlue", glow.ShowBlue)
            .OnTrigger("Is_ShowViolet", glow.ShowViolet);
        flicker.Owner.SetActive(false);
        gm.Filcker_Popup = flicker.Owner;

        var board = s.Image("congratulation_popup", "Panels/Board", (960, 560), (PopUpWidth, PopUpHeight), layer);
        board.Owner.Add<PopIn>().Breath = 0.01f;
        s.Title("Well done!", (0, -380), board.Owner, 820);
        GroupCards(s, board.Owner);
        var next = s.WideButton("Next", "Next", "WideGreen", (0, 272), board.Owner, 460, sign: "Buttons/Play").OnClick(gm.LoadPanel);
        s.AddBackButton(next);
        s.Audio(board.Owner, "Sfx/Success", playOnStart: true, volume: 0.7f);
        gm.Close_Btn = next.Owner;
        board.Owner.SetActive(false);
        gm.congratulation_popup = board.Owner;

        // Up in the corner, clear of the picture cards of the last group.
        var medal = s.Image("congoImg", "DragLetters/Medal", (230, 330), (340, 405), layer);
        medal.RaycastTarget = false;
        medal.Owner.PassThrough = true;
        var pop = medal.Owner.Add<PopIn>();
        medal.Owner.Add<Animator>().OnState("Show", pop.Restart);
        medal.Owner.SetActive(false);
        gm.congoImg = medal.Owner;
    }

    /// <summary>
    /// The congratulation pop-up's picture cards: as many as a group has letters, filled when the pop-up
    /// shows with the pictures the group's letters brought, each with its letter tile and its word.
    /// </summary>
    private void GroupCards(SceneBuilder s, SceneObject board)
    {
        var cards = board.Add<GroupPictures>();
        cards.Pitch = CardPitch;
        cards.Y = CardsY;
        int most = 0;
        foreach (var (_, size) in Groups) most = Math.Max(most, size);
        cards.Cards = new SceneObject?[most];
        cards.Pictures = new Image?[most];
        cards.Badges = new Image?[most];
        cards.Letters = new Label?[most];
        cards.Words = new Label?[most];
        for (int k = 0; k < most; k++)
        {
            var card = s.Image("Group Picture " + (k + 1), "DragLetters/PictureCard", (0, CardsY),
                (LetterDragArt.PictureCardWidth, LetterDragArt.PictureCardHeight), board);
            card.RaycastTarget = false;
            // One after another, slowly, so the child can name each as it comes.
            var pop = card.Owner.Add<PopIn>();
            pop.DelaySeconds = CardPopDelaySeconds + k * CardPopGapSeconds;
            pop.Breath = 0f;
            var picture = s.Image("Group Picture " + (k + 1) + " Picture", LetterPictureArt.PictureName(1), (0, PictureY),
                (LetterDragArt.PictureWidth, LetterDragArt.PictureHeight), card.Owner);
            picture.RaycastTarget = false;
            var rim = s.Image("Group Picture " + (k + 1) + " Rim", "DragLetters/PictureRim", (0, PictureY),
                (LetterDragArt.PictureWidth, LetterDragArt.PictureHeight), card.Owner);
            rim.RaycastTarget = false;
            var word = s.Label("Group Picture " + (k + 1) + " Word", "", (0, WordY), (LetterDragArt.PictureCardWidth - 40, 80), 54, Color.Hex(0x2E3A6E), card.Owner);
            word.Outline = Color.Clear;
            word.Shadow = false;
            var badge = s.Image("Group Picture " + (k + 1) + " Tile", LetterDragArt.Tile(0), (-125, -160),
                (LetterDragArt.BadgeSize, LetterDragArt.BadgeSize), card.Owner);
            badge.RaycastTarget = false;
            var letter = s.Label("Group Picture " + (k + 1) + " Letter", "", (0, -5), (LetterDragArt.BadgeSize - 16, LetterDragArt.BadgeSize - 16),
                set.FontSize * 0.5f, Color.White, badge.Owner);
            letter.Letters = set.Style;
            letter.Outline = MenuKit.Ink;
            cards.Cards[k] = card.Owner;
            cards.Pictures[k] = picture;
            cards.Badges[k] = badge;
            cards.Letters[k] = letter;
            cards.Words[k] = word;
        }
        cards.LetterPictures = new Sprite?[GameManager.LettersInAlphabet];
        cards.LetterTexts = new string[GameManager.LettersInAlphabet];
        cards.WordTexts = new string[GameManager.LettersInAlphabet];
        for (int i = 0; i < GameManager.LettersInAlphabet; i++)
        {
            cards.LetterPictures[i] = s.Sprite(LetterPictureArt.PictureName(i + 1));
            cards.LetterTexts[i] = set.Text(i);
            cards.WordTexts[i] = set.Word(i);
        }
        cards.GroupTiles = new Sprite?[Groups.Length];
        for (int g = 0; g < Groups.Length; g++) cards.GroupTiles[g] = s.Sprite(LetterDragArt.Tile(g));
    }

    private static void Pause(SceneBuilder s, GameManager gm)
    {
        var layer = s.NewCanvas("Pause Layer", PauseLayer);
        var button = s.IconButton("Pause Button", "Pause", (1790, 110), layer).OnClick(gm.PauseButton);

        var panel = s.Ui("Pause_Panel", (960, 540), (1920, 1080), layer);
        panel.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var card = s.Image("Pause Card", "Panels/Small", (0, 20), (900, 560), panel).Owner;
        card.Add<PopIn>();
        s.Title("Paused", (0, -255), card, 620);
        var resume = s.IconButton("Resume", "Resume", (-150, 20), card, GameKit.ButtonSize).OnClick(gm.ResumeButton);
        s.IconButton("Home", "Home", (150, 20), card, GameKit.ButtonSize).OnClick(gm.HomeButton);
        Caption(s, "Resume Caption", "Play", (-150, 160), card);
        Caption(s, "Home Caption", "Home", (150, 160), card);
        gm.Pause_Panel = panel;

        var keys = s.BackKeyOf().Buttons;
        keys.Insert(0, resume);
        keys.Add(button);
    }

    private static void Caption(SceneBuilder s, string name, string text, (float X, float Y) at, SceneObject parent)
    {
        var label = s.Label(name, text, at, (240, 70), 44, Color.White, parent);
        label.Outline = MenuKit.Ink;
    }
}

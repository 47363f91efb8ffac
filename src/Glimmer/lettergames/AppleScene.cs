/*
 * Builds the fruit game's scene once and leaves the play to the components it wires up. Build
 * makes a Test component first, fills its fields with cards, marks and prompts, and hands its
 * methods to the buttons as click handlers, so a press on a card's fruit calls the method that
 * moves the hunt on. The private methods each make one kind of piece and return it hidden where it
 * must wait its turn. Guide runs last, since it reads the finished cards back from Test and finds
 * parts by object name.
 */
using System.Collections.Immutable;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;

namespace Glimmer.LetterGames;

/// <summary>
/// "Apple": a start card offering the three-fruit hunt and the apple hunt; a card per fruit with the
/// fruit peeking from behind a bush; the ticked marks of the fruit already found; three apple cards
/// whose apples gather in a basket; and the congratulation with its ways on.
/// </summary>
public static class AppleScene
{
    /// <summary>
    /// These names serve twice: as the art for the pictures, and, through guide.Pictures, as the
    /// keys AppleGuide looks up in Instructions.FindFruit. A name with no entry there leaves that
    /// card without a spoken ask.
    /// </summary>
    public const string ApplePicture = "Find/Apple";
    public const string StrawberryPicture = "Find/Strawberry";
    public const string OrangePicture = "Find/Orange";
    public const float PictureSize = 260f;

    // Where each card's fruit peeks out (from the card's middle), and whether a bush or a tuft hides it.
    private static readonly ImmutableArray<(float X, float Y, bool Bush)> Spots =
    [
        (-420, 40, true), (380, -90, false), (90, 120, true), (-300, -40, true), (-520, 60, false), (120, 40, true),
    ];

    public static void Build(SceneBuilder s)
    {
        var holder = s.Object("Test");
        var test = holder.Add<Test>();
        var exits = holder.Add<AppleGameExits>();
        s.Camera(5f, Color.Hex(0xFFF4E6));
        s.Backdrop("Background", FindGameArt.Backdrop(SceneNames.Apple));
        s.Audio(s.Object("Chimes"), "Ambient/Chimes", loop: true, playOnStart: true, volume: FindGameScene.ChimesVolume);
        s.Title("Fruit hunt", (960, 95), width: 820);
        var home = s.IconButton("Home", "Home", (120, 95), size: FindGameScene.ButtonSize).OnClick(exits.Home);

        // Each find rings the coin, as in the other finding games.
        var coin = s.Audio(s.Object("Coin"), "Sfx/Coin", volume: FindGameScene.CoinVolume);
        test.RS_Panel1 = StartCard(s, test);
        // The handlers make two chains: Apple, Strawberry, Orange, and Apple1, Apple2, Apple3,
        // both ending in CongoScreen. They are bound to test itself and run on a press, so they
        // can lead to cards whose fields are filled further down. Keep the cards in this order,
        // because a later one is drawn over an earlier one that stays up.
        test.Apple = FruitCard(s, "Apple", ApplePicture, 0, test.ShowStrawberry, coin);
        test.Strawberry = FruitCard(s, "Strawberry", StrawberryPicture, 1, test.ShowOrange, coin);
        test.Orange = FruitCard(s, "Orange", OrangePicture, 2, test.CongoScreen, coin);
        test.Apple1 = FruitCard(s, "Apple1", ApplePicture, 3, test.ApplePanel2, coin, basket: true);
        test.Apple2 = FruitCard(s, "Apple2", ApplePicture, 4, test.ApplePanel3, coin, basket: true);
        test.Apple3 = FruitCard(s, "Apple3", ApplePicture, 5, test.CongoScreen, coin, basket: true);
        test.Apple1_Img = Gathered(s, "Apple1_Img", -60);
        test.Apple2_Img = Gathered(s, "Apple2_Img", 60);

        test.Apple_Out = Mark(s, "Apple_Out", ApplePicture, 1480);
        test.Strawberry_Out = Mark(s, "Strawberry_Out", StrawberryPicture, 1630);
        test.Orange_Out = Mark(s, "Orange_Out", OrangePicture, 1780);

        test.Apple_Text1 = Prompt(s, "Apple_Text1", "Find the apple!");
        test.Strawberry_text1 = Prompt(s, "Strawberry_text1", "Find the strawberry!");
        test.Orange_text1 = Prompt(s, "Orange_text1", "Find the orange!");

        var praise = s.PraisePopup((960, 190));
        praise.Volume = FindGameScene.PraiseVolume;
        var (congo, again) = Congratulation(s, exits, praise);
        test.Congo_Text = congo;
        // The congratulation checks whether this mark is active each time it is shown: up means
        // the three different fruits, down means three apples. The mark must therefore exist
        // before this line.
        congo.Get<CongratulationFruit>()!.FruitMark = test.Apple_Out;

        // The second item Congratulation returns is its own Home button, held here as "again".
        // Both buttons in this list call exits.Home.
        s.BackKeyOf().Buttons.AddRange([again, home]);
        Guide(s, holder.Add<AppleGuide>(), test);
    }

    /// <summary>The spoken ask for each fruit, the hand on the fruit, the growing hints and the touch answer.</summary>
    private static void Guide(SceneBuilder s, AppleGuide guide, Test test)
    {
        guide.StartCard = test.RS_Panel1;
        // Must match the tile's object name in StartCard, with its capital F; the caption has a
        // small one. If nothing is found, the hand has no target on the start card and is cleared.
        guide.StartChoice = test.RS_Panel1!.Find("Three Fruits");
        // Cards, Fruits and Pictures share one index, so a new card needs an entry in each, in the
        // same place. Order matters too: AppleGuide.Showing searches from the end and takes the
        // first active card as the one seen.
        guide.Cards = [test.Apple, test.Strawberry, test.Orange, test.Apple1, test.Apple2, test.Apple3];
        guide.Fruits = new SceneObject?[guide.Cards.Length];
        guide.Pictures = [ApplePicture, StrawberryPicture, OrangePicture, ApplePicture, ApplePicture, ApplePicture];
        // Each fruit's breath is made now, so the hint in play makes nothing new.
        for (int i = 0; i < guide.Cards.Length; i++)
        {
            // FruitCard names its button after the card plus " Fruit", so the card "Apple1" holds
            // "Apple1 Fruit". Change both places together.
            guide.Fruits[i] = guide.Cards[i]!.Find(guide.Cards[i]!.Name + " Fruit");
            guide.Fruits[i]?.Pulse();
        }
        guide.Narrator = s.Narrator();
        guide.Hand = s.GuideHand();
        var hints = s.HintLadder().Step(AppleGuide.PulseSeconds, guide.PulseFruit).Step(AppleGuide.SayAgainSeconds, guide.Ask);
        hints.Cleared = guide.ClearHints;
        guide.Hints = hints;
        s.TouchAnswer();
    }

    /// <summary>
    /// A picture for looking at only. With RaycastTarget off a touch passes through it, which lets
    /// a child press a fruit through the bush drawn over it. With a parent, the position counts
    /// from the parent's middle.
    /// </summary>
    private static SceneObject Picture(SceneBuilder s, string name, string picture, (float, float) at, (float, float) size, SceneObject? parent = null)
    {
        var img = s.Image(name, picture, at, size, parent);
        img.RaycastTarget = false;
        return img.Owner;
    }

    private static SceneObject Card(SceneBuilder s, string name)
    {
        var card = s.Image(name, FindGameArt.Card, (FindGameScene.PanelX, FindGameScene.PanelY), (FindGameArt.CardW, FindGameArt.CardH)).Owner;
        Picture(s, name + " Field", FindGameArt.Field(2), (0, -6), (FindGameArt.FieldW, FindGameArt.FieldH), card);
        return card;
    }

    /// <summary>The start card: two big tiles, the three-fruit hunt and the apple hunt. Shown when the scene starts.</summary>
    private static SceneObject StartCard(SceneBuilder s, Test test)
    {
        var card = Card(s, "RS_Panel1");
        var ask = s.Label("RS_Panel1 Text", "Which hunt shall we play?", (0, -300), (1100, 100), 64, MenuKit.Ink, card);
        ask.Outline = Color.White;
        s.Tile("Three Fruits", "Tiles/FruitsAndFlowers", "Three fruits", (-300, 60), 340, card)
            .Says(s, Instructions.GameNames["Three fruits"]).OnClick(test.FirstPanel);
        s.Tile("Three Apples", "Tiles/Apple", "Three apples", (300, 60), 340, card, 0.4f)
            .Says(s, Instructions.GameNames["Three apples"]).OnClick(test.ApplePanel1);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The spot, 0 to 5, picks the entry in Spots, staggers the cloud's and the fruit's motion, and
    /// sets the sides: even puts the cloud right and the flower left, odd swaps them. Spot 1 puts
    /// the strawberry at (380, -90), its tuft at (380, 10) and the cloud at x -430.
    /// </summary>
    private static SceneObject FruitCard(SceneBuilder s, string name, string picture, int spot, Action found, AudioSource coin, bool basket = false)
    {
        var card = Card(s, name);
        var (x, y, bush) = Spots[spot];
        var cloud = Picture(s, "Cloud", "Decor/Cloud", (spot % 2 == 0 ? 430 : -430, -280), (300, 165), card);
        cloud.Add<Bob>().Phase = spot * 0.2f;
        Picture(s, "Flower", "Decor/Flower", (spot % 2 == 0 ? -640 : 640, 290), (110, 110), card);
        if (basket) Picture(s, "Basket", FindGameArt.Basket, (520, 270), (400, 175), card);

        var fruit = s.Button(name + " Fruit", picture, (x, y), (PictureSize, PictureSize), card).OnClick(found).OnClick(coin.Play);
        // The coin rings for a find, so the button's own click sound is turned off.
        fruit.ClickSound = false;
        fruit.Owner.Add<Peek>().Phase = spot * 0.3f;
        // Made after the fruit so that it covers it. The bush's box starts 10 px below the fruit's
        // middle (140 less half of 260), overlapping the lower 120 px of the fruit's 260; the
        // tuft's starts 15 px below and overlaps 115.
        if (bush) Picture(s, "Hiding Place", FindGameArt.Bush, (x + 20, y + 140), (440, 260), card);
        else Picture(s, "Hiding Place", FindGameArt.Tuft, (x, y + 100), (380, 170), card);
        card.SetActive(false);
        return card;
    }

    /// <summary>An apple already found, sitting in the basket of the apple cards.</summary>
    private static SceneObject Gathered(SceneBuilder s, string name, float dx)
    {
        // Placed on the screen, not inside a card, so a gathered apple does not vanish with the
        // card it was found on. The 520 matches the basket's x in FruitCard, and 232 sits 38 px
        // above the basket's middle at 270; move them together.
        var apple = Picture(s, name, ApplePicture, (FindGameScene.PanelX + 520 + dx, FindGameScene.PanelY + 232), (120, 120));
        apple.Add<PopIn>().Breath = 0f;
        apple.SetActive(false);
        return apple;
    }

    /// <summary>The ticked mark of a fruit already found, in the row at the top right.</summary>
    private static SceneObject Mark(SceneBuilder s, string name, string picture, float x)
    {
        // The marks stand 150 px apart and are 140 wide, which leaves 10 px between plates.
        var plate = Picture(s, name, FindGameArt.Plate, (x, 95), (140, 140));
        Picture(s, name + " Picture", picture, (0, -4), (96, 96), plate);
        Picture(s, name + " Tick", FindGameArt.Tick, (42, 40), (60, 60), plate);
        plate.Add<PopIn>().Breath = 0f;
        plate.SetActive(false);
        return plate;
    }

    private static SceneObject Prompt(SceneBuilder s, string name, string text)
    {
        var pill = Picture(s, name, FindGameArt.Prompt, (FindGameScene.PanelX, 1010), (1000, 130));
        var label = s.Label(name + " Text", text, (0, -4), (900, 90), 58, MenuKit.Ink, pill);
        label.Outline = Color.White;
        pill.SetActive(false);
        return pill;
    }

    private static (SceneObject Panel, Button Home) Congratulation(SceneBuilder s, AppleGameExits exits, Praise praise)
    {
        var canvas = s.NewCanvas("Congo Layer", FindGameScene.CongratulationsLayer);
        // The root fills the screen and carries the dimming, the board and the cheer, so showing
        // or hiding this one object does it for the whole congratulation.
        var root = s.Ui("Congo_Text", (960, 540), (1920, 1080), canvas);
        root.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        var board = s.Image("Congo Board", "Panels/Board", (0, 20), (1300, 820), root).Owner;
        board.Add<PopIn>().Breath = 0.008f;
        s.Title("Well done!", (0, -390), board, 900);
        string[] fruit = [ApplePicture, StrawberryPicture, OrangePicture];
        for (int i = 0; i < fruit.Length; i++)
        {
            var f = Picture(s, "Congo Fruit " + (i + 1), fruit[i], ((i - 1) * 330f, -110), (260, 260), board);
            var pop = f.Add<PopIn>();
            // Each fruit starts to pop in 0.2 s ahead of the time StarSeconds gives for the same
            // index.
            pop.DelaySeconds = FindCheer.StarSeconds(i) - 0.2f;
            pop.Breath = 0.03f;
        }
        s.IconButton("Again", "Retry", (-170, 210), board, 200).OnClick(exits.Again);
        var home = s.IconButton("Congo Home", "Home", (170, 210), board, 200).OnClick(exits.Home);
        foreach (var (text, x) in new[] { ("Again", -170f), ("Home", 170f) })
        {
            var label = s.Label(text + " Caption", text, (x, 330), (240, 70), 44, Color.White, board);
            label.Outline = MenuKit.Ink;
        }
        var shown = root.Add<CongratulationFruit>();
        for (int i = 0; i < fruit.Length; i++)
        {
            // The names must match those given in the loop above. Pictures and FruitSprites have
            // three places each, so a fourth fruit would run past their end unless
            // CongratulationFruit grows too.
            shown.Pictures[i] = board.Find("Congo Fruit " + (i + 1))?.Get<Image>();
            shown.FruitSprites[i] = s.Sprite(fruit[i]);
        }
        shown.AppleSprite = s.Sprite(ApplePicture);
        var cheer = root.Add<FindCheer>();
        cheer.Fanfare = s.Clip("Sfx/Success");
        cheer.StarSound = s.Clip("Sfx/Chime");
        cheer.Praise = praise;
        // The fruits themselves are the cheer's stars, in the same left-to-right order as their
        // delays.
        cheer.Stars = [board.Find("Congo Fruit 1"), board.Find("Congo Fruit 2"), board.Find("Congo Fruit 3")];
        root.SetActive(false);
        return (root, home);
    }
}

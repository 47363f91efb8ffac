/*
 * Builds a finding game from a FindSet: it creates the objects, wires the buttons and leaves the
 * play itself to the components it attaches. Build makes the manager, timer and guide first, and
 * the helper methods then add the visible parts and store references to them in those three. Later
 * objects are drawn over earlier siblings, so the order of the calls is also the layering. Much of
 * the scene is built switched off and handed over for showing later. Guide runs last, because it
 * works on the hiding places that Panels stores.
 */
using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// A finding game's scene ("Qorobjects", "FruitsAndFlowers", "Animals"): the title plate with its ten
/// letters, the clock, the sound and pause buttons, the ten flickering panels each with a picture
/// peeking out from behind a bush or a tuft of grass, the prompt, the glowing frame, and the pause,
/// time-up and congratulation panels.
/// </summary>
public static class FindGameScene
{
    /// <summary>
    /// The card's middle on a 1920 by 1080 screen. At 800 high the card fills 190 to 990, below the
    /// title row and just overlapped by the prompt.
    /// </summary>
    public const float PanelX = 960, PanelY = 590;
    public const float PictureSize = 250f;
    public const float LetterGap = 90f;
    public const float ButtonSize = 160f;
    public const float ChimesVolume = 0.4f;
    public const float FanfareVolume = 0.5f;
    public const float CoinVolume = 0.65f;
    public const float PraiseVolume = 0.6f;
    /// <summary>
    /// Orders for the three overlay canvases. Keep them different, so that which overlay lies above
    /// another stays definite.
    /// </summary>
    public const int TimeUpLayer = 540;
    public const int CongratulationsLayer = 480;
    public const int PauseLayer = 600;
    public const int Sparks = 12;
    /// <summary>
    /// Kept under LetterGap, so neighbouring plates in the found row are 6 apart.
    /// </summary>
    public const float FoundSize = 84f;
    /// <summary>
    /// How far the found row sits below the title letters' line: 95 + 112 puts its middle at 207,
    /// across the card's top edge.
    /// </summary>
    public const float FoundDrop = 112f;

    /// <summary>Where each panel's picture hides (from the card's middle), and what it hides behind, just below it.</summary>
    public static readonly ImmutableArray<(float X, float Y, bool Bush)> Spots =
    [
        (-380, 60, true), (420, -120, false), (-60, 150, true), (560, 130, false), (-560, 100, true),
        (200, 40, false), (-300, -150, true), (580, -60, true), (-600, 160, false), (80, -140, false),
    ];

    // Title letters light up in the colours of the rainbow, left to right.
    private static readonly ImmutableArray<Color> LetterColours =
    [
        Color.Hex(0xEE3B3B), Color.Hex(0xFF8A2E), Color.Hex(0xF2B400), Color.Hex(0x4CB944), Color.Hex(0x2EC4B6),
        Color.Hex(0x2A93E8), Color.Hex(0x5B5BE0), Color.Hex(0x9A6BFF), Color.Hex(0xF25C9A), Color.Hex(0xFF6B5E),
    ];

    /// <summary>
    /// Measured from the middle of the screen. The board is 1300 wide and reaches 650 to each side,
    /// so bursts centred at 790 or 800 open beside it.
    /// </summary>
    private static readonly ImmutableArray<Vector3> FireworkCentres = [new(-790, -300, 0), new(800, -320, 0), new(800, 300, 0), new(-790, 280, 0)];

    /// <summary>
    /// Builds the whole scene. The set needs at least one picture, since the start panel and first
    /// question use number 0, and no more than ten, since Panels has ten find handlers. Its Scene
    /// must be a name that has a registered backdrop.
    /// </summary>
    public static void Build(SceneBuilder s, FindSet set)
    {
        var holder = s.Object("Qorobject Manager");
        var manager = holder.Add<QorobjectManager>();
        var timer = holder.Add<Timer>();
        // Set before Clock runs, because the clock's label takes its first text from this value.
        // The cast drops any fraction of a second.
        timer.timeleft = (int)QorobjectManager.GameSeconds;
        holder.Add<FindCountdown>().Clock = timer;

        s.Camera(5f, Color.Hex(0xFFF6EC));
        s.Backdrop("Background", FindGameArt.Backdrop(set.Scene));

        var music = s.Object("GameManager");
        manager.GameManager = music;
        manager.BG = s.Audio(music, "Ambient/Chimes", loop: true, playOnStart: true, volume: ChimesVolume);
        manager.Coin = s.Audio(s.Object("Coin"), "Sfx/Coin", volume: CoinVolume);

        manager.RS_Panel = StartPanel(s, set);
        TitlePanel(s, set, manager);
        Clock(s, manager, timer);

        // Made before the panels, so the cards lie over it. The frame line runs 20 outside the
        // card's edge and stays visible.
        manager.Outline = Picture(s, "Outline", FindGameArt.Outline, (PanelX, PanelY), (1640, 880));
        // Created here because Panels and FoundRow fill its arrays; the rest of it is set up in
        // Guide at the end.
        var guide = holder.Add<FindGuide>();
        Panels(s, set, manager, guide);
        FoundRow(s, set, guide);
        var prompt = s.Image("Apple_Text", FindGameArt.Prompt, (PanelX, 1010), (1000, 130));
        // The prompt overlaps the foot of the card, so it must not catch taps meant for the panel.
        // The label is its child and is hidden and shown with it.
        prompt.RaycastTarget = false;
        var promptText = s.Label("Apple_Text Text", set.Prompt, (0, -4), (900, 90), 56, MenuKit.Ink, prompt.Owner);
        promptText.Outline = Color.White;
        manager.Apple_Text = prompt.Owner;
        prompt.Owner.SetActive(false);

        SoundButtons(s, manager);
        var pauseButton = s.IconButton("PauseButton", "Pause", (1790, 95), size: ButtonSize).OnClick(manager.Pause);
        manager.PauseButton = pauseButton.Owner;

        var praise = s.PraisePopup((960, 190));
        // The fanfare, the praise and its clap land together over the music: kept under full scale.
        praise.Volume = PraiseVolume;
        // The three panel builders return the button that Escape should press on their panel, for
        // the list further down.
        var resume = PausePanel(s, manager);
        var timeUpHome = TimeUpPanel(s, manager, timer);
        var congoHome = CongratulationPanel(s, manager, praise);

        // Has to come after PausePanel, which is what sets manager.PausePanel.
        var settle = holder.Add<PauseSettle>();
        settle.Panel = manager.PausePanel;
        settle.Buttons = [pauseButton, resume];

        // Escape: resume while paused, leave from the end panels, otherwise pause.
        s.BackKeyOf().Buttons.AddRange([resume, congoHome, timeUpHome, pauseButton]);
        // Needs the guide's arrays filled, so it can't move above Panels.
        Guide(s, set, manager, timer, guide);
    }

    /// <summary>The spoken question, the hand on the hiding picture, the growing hints and the touch answer.</summary>
    private static void Guide(SceneBuilder s, FindSet set, QorobjectManager manager, Timer timer, FindGuide guide)
    {
        // The manager, clock and set are given first, because the guide itself words the opening
        // question just below.
        guide.Manager = manager;
        guide.Clock = timer;
        guide.Set = set;
        guide.Narrator = s.Narrator(guide.QuestionFor(0));
        guide.Hand = s.GuideHand();
        // Two steps, each with its own waiting time from FindGuide: the hiding place wiggles, and
        // the question is asked again.
        var hints = s.HintLadder().Step(FindGuide.WiggleSeconds, guide.WiggleHidingPlace).Step(FindGuide.SayAgainSeconds, guide.AskAgain);
        guide.Hints = hints;
        s.TouchAnswer();
        // Made now, so a hint or a wrong tap in play makes nothing new.
        for (int i = 0; i < guide.HidingPlaces.Length; i++)
        {
            guide.HidingPlaces[i]?.Wiggle();
            // Both arrays were made with the same length in Panels, so one index serves for the
            // two.
            guide.EmptyPlaces[i]?.Wiggle();
        }
    }

    /// <summary>
    /// Adds an image that is only looked at. Turning RaycastTarget off lets taps go through to
    /// whatever button lies beneath, which the covers in front of the hidden pictures rely on.
    /// Under another picture the position counts from that picture's middle.
    /// </summary>
    private static SceneObject Picture(SceneBuilder s, string name, string picture, (float, float) at, (float, float) size, SceneObject? parent = null)
    {
        var img = s.Image(name, picture, at, size, parent);
        img.RaycastTarget = false;
        return img.Owner;
    }

    /// <summary>The start panel: the game opens straight on the first panel, so it only stands behind the hunt.</summary>
    private static SceneObject StartPanel(SceneBuilder s, FindSet set)
    {
        var panel = Picture(s, "RS_Panel", FindGameArt.Card, (PanelX, PanelY), (FindGameArt.CardW, FindGameArt.CardH));
        var look = Picture(s, "RS_Panel Badge", FindGameArt.LookFor, (0, -40), (300, 300), panel);
        // At 300 wide the badge's white well is about 218 across and 8 above the middle, so a 200
        // picture moved up by 8 sits centred in it.
        Picture(s, "RS_Panel Picture", set.Pictures[0], (0, -8), (200, 200), look);
        return panel;
    }

    /// <summary>
    /// Lays a coloured letter over a pale one for each picture. The pale one stays as the empty
    /// slot, and the manager gets only the coloured ones.
    /// </summary>
    private static void TitlePanel(SceneBuilder s, FindSet set, QorobjectManager manager)
    {
        var plate = Picture(s, "VantorixPanel", FindGameArt.TitlePlate, (960, 95), (980, 150));
        plate.SetActive(false);
        manager.VantorixPanel = plate;
        var letters = new SceneObject?[set.Pictures.Length];
        for (int i = 0; i < letters.Length; i++)
        {
            string letter = set.LetterOf(i).ToString();
            // Centres the row on the plate: with ten letters x runs from -405 to 405 in steps of
            // 90. The 2f matters, since whole-number division would turn 4.5 into 4 and push the
            // row 45 to the left.
            float x = (i - (letters.Length - 1) / 2f) * LetterGap;
            var dim = s.Label("Letter Slot " + (i + 1), letter, (x, -6), (80, 96), 70, Color.Hex(0xDCE2EE), plate);
            dim.Outline = Color.Hex(0xB9C3D8);
            dim.Shadow = false;
            // A child of the pale letter at offset 0 with the same size, so it covers it exactly
            // when switched on.
            var lit = s.Label("Letter " + (i + 1), letter, (0, 0), (80, 96), 70, LetterColours[i % LetterColours.Length], dim.Owner);
            lit.Outline = Color.White;
            lit.Owner.Add<PopIn>().Breath = 0f;

            // Starts off, so only the pale letter can be seen until this one is switched on.
            lit.Owner.SetActive(false);
            letters[i] = lit.Owner;
        }
        manager.Letters = letters;
    }

    /// <summary>
    /// Each found picture, ticked, hangs under its title letter, over the top of the card: the progress is
    /// seen in pictures, not only read in letters. Made after the panels so it is drawn over them.
    /// </summary>
    private static void FoundRow(SceneBuilder s, FindSet set, FindGuide guide)
    {
        var found = new SceneObject?[set.Pictures.Length];
        for (int i = 0; i < found.Length; i++)
        {
            // The same spacing as the title letters but in screen coordinates, so plate i hangs
            // under letter i; the first of ten is at 555. The 960 must stay equal to the title
            // plate's x.
            float x = 960 + (i - (found.Length - 1) / 2f) * LetterGap;
            var plate = Picture(s, "Found " + (i + 1), FindGameArt.Plate, (x, 95 + FoundDrop), (FoundSize, FoundSize));
            // The picture comes to about 60 across, just inside the plate's ring, which is about
            // 61 at this size.
            Picture(s, "Found Picture " + (i + 1), set.Pictures[i], (0, -2), (FoundSize * 0.72f, FoundSize * 0.72f), plate);
            // Sits to the lower right and is made after the picture, so it overlaps the picture's
            // corner.
            Picture(s, "Found Tick " + (i + 1), FindGameArt.Tick, (FoundSize * 0.3f, FoundSize * 0.28f), (FoundSize * 0.45f, FoundSize * 0.45f), plate);
            plate.Add<PopIn>().Breath = 0f;
            plate.SetActive(false);
            found[i] = plate;
        }
        guide.Found = found;
    }

    private static void Clock(SceneBuilder s, QorobjectManager manager, Timer timer)
    {
        var plate = Picture(s, "ShowTime", FindGameArt.TimePlate, (240, 95), (400, 140));
        // The text is moved 48 to the right to make room for the little clock face painted at the
        // plate's left. TextFor gives it the full time, so the label is right before the countdown
        // first changes it.
        var text = s.Label("TimerText", Timer.TextFor(timer.timeleft), (48, -4), (270, 90), 56, MenuKit.Ink, plate);
        text.Outline = Color.White;
        manager.ShowTime = plate;
        timer.TimerText = text;
    }

    private static void SoundButtons(SceneBuilder s, QorobjectManager manager)
    {
        // Two buttons share one place, and each shows the present state while its click asks for
        // the other: SoundON mutes and MuteOn brings the sound back. Only one should be active at
        // a time, and the scene starts with SoundON.
        var on = s.IconButton("SoundON", "SoundOn", (1600, 95), size: ButtonSize).OnClick(manager.Mute);
        var off = s.IconButton("MuteOn", "SoundOff", (1600, 95), size: ButtonSize).OnClick(manager.Volume);
        off.Owner.SetActive(false);
        manager.SoundON = on.Owner;
        manager.MuteOn = off.Owner;
        // Lives on an object of its own, so it isn't switched off along with whichever button is
        // hidden.
        var face = s.Object("Sound Switch").Add<SoundControlsStart>();
        face.WhilePlaying = on.Owner;
        face.WhileMuted = off.Owner;
    }

    /// <summary>
    /// Builds one card per picture, stacked in the same place and all switched off. Within a card
    /// the order is wash, flicker fields, empty place, decoration, picture, cover and badge, from
    /// back to front.
    /// </summary>
    private static void Panels(SceneBuilder s, FindSet set, QorobjectManager manager, FindGuide guide)
    {
        // Matched to the panels by position, not by the number in the name: panel 1 calls
        // Show_Letter3 and panel 7 calls Show_Letter11. Reordering this list would credit a find
        // to the wrong panel.
        Action[] finds =
        [
            manager.Show_Letter3, manager.Show_Letter4, manager.Show_Letter5, manager.Show_Letter6, manager.Show_Letter7,
            manager.Show_Letter8, manager.Show_Letter11, manager.Show_Letter12, manager.Show_Letter13, manager.Show_Letter14,
        ];
        var root = s.Ui("Panels", (PanelX, PanelY), (FindGameArt.CardW, FindGameArt.CardH));
        var panels = new SceneObject?[set.Pictures.Length];
        // These arrays share the panels' index, so entry i in each belongs to card i.
        guide.Pictures = new SceneObject?[panels.Length];
        guide.HidingPlaces = new SceneObject?[panels.Length];
        guide.EmptyPlaces = new SceneObject?[panels.Length];
        for (int i = 0; i < panels.Length; i++)
        {
            var card = s.Image("Panel " + (i + 1), FindGameArt.Card, (0, 0), (FindGameArt.CardW, FindGameArt.CardH), root);
            var panel = card.Owner;
            var blink = panel.Add<Blink_>();
            // Stays on beneath the flicker fields, which are switched on and off above it.
            Picture(s, "Field Wash", FindGameArt.FieldBase, (0, -6), (FindGameArt.FieldW, FindGameArt.FieldH), panel);
            blink.Flicker = new SceneObject?[Blink_.Layers];
            for (int k = 0; k < Blink_.Layers; k++)
            {
                // Layer k takes field picture k, so Blink_.Layers must not be larger than
                // FindGameArt.Fields.
                var field = Picture(s, "Flicker " + (k + 1), FindGameArt.Field(k), (0, -6), (FindGameArt.FieldW, FindGameArt.FieldH), panel);
                field.Add<LayerFade>();
                field.SetActive(false);
                blink.Flicker[k] = field;
            }

            // The empty place takes the other kind of cover, mirrored across the card and moved up
            // or down. Spot 0, at (-380, 60) with a bush, gets a tuft asked for at (323, -140);
            // spot 1, at (420, -120) with a tuft, gets a bush at (-357, 140). The factor 0.85
            // keeps it clear of the card's sides.
            var (x, y, bush) = Spots[i % Spots.Length];
            // A hiding place with nothing in it, across the card, so there is somewhere to look.
            guide.EmptyPlaces[i] = Cover(s, "Empty Hiding Place", !bush, (-x * 0.85f, y < 0 ? y + 260 : y - 200), panel);
            Decor(s, i, panel);

            string name = set.NameOf(i);
            // Indexed without wrapping, unlike Spots, so an eleventh picture would fail here.
            var picture = s.Button(name, set.Pictures[i], (x, y), (PictureSize, PictureSize), panel).OnClick(finds[i]);
            // The coin answers a find; the button's own click would only pile on top of it.
            picture.ClickSound = false;
            var peek = picture.Owner.Add<Peek>();
            // Shifts the start of the peeking from card to card, so they don't move alike.
            peek.Phase = i * 0.17f;
            blink.LetterBtn = picture;
            guide.Pictures[i] = picture.Owner;
            // Made after the picture and so drawn in front of it. The bush's top edge comes at y +
            // 10 and the tuft's at y + 15, just under the picture's middle, which leaves the upper
            // half peeking out. Taps on the cover still reach the picture.
            guide.HidingPlaces[i] = Cover(s, "Hiding Place", bush, (x + 20, y + (bush ? 140 : 80)), panel);

            var badge = Picture(s, "Look For", FindGameArt.LookFor, (-640, -270), (190, 190), panel);
            Picture(s, "Look For Picture", set.Pictures[i], (0, -3), (128, 128), badge);

            panel.SetActive(false);
            panels[i] = panel;
        }
        manager.Panels = panels;
        // Taken from the set, so the manager's count of panels follows the number of pictures.
        manager.maxNumber = panels.Length;
    }

    /// <summary>
    /// Makes a bush or a tuft. The tuft is 20 lower than asked because it is only 170 high against
    /// the bush's 260; callers leave that shift out of their own sums.
    /// </summary>
    private static SceneObject Cover(SceneBuilder s, string name, bool bush, (float X, float Y) at, SceneObject panel) =>
        bush ? Picture(s, name, FindGameArt.Bush, at, (440, 260), panel)
            : Picture(s, name, FindGameArt.Tuft, (at.X, at.Y + 20), (380, 170), panel);

    // A cloud and two flowers, placed a little differently on each card.
    private static void Decor(SceneBuilder s, int i, SceneObject panel)
    {
        // Mirrors the decoration on every other card: on the first the cloud is at 420 and the
        // flowers at -200 and 660, and on the second the signs are swapped.
        float side = i % 2 == 0 ? 1 : -1;
        var cloud = Picture(s, "Cloud", "Decor/Cloud", (side * 420, -290), (300, 165), panel);
        // Picture returns the owner of the image it has just made, so the Image is there to be
        // found.
        cloud.Get<Image>()!.Color = new Color(1, 1, 1, 0.85f);
        var bob = cloud.Add<Bob>();
        bob.Amplitude = 6f;
        bob.Phase = i * 0.21f;
        Picture(s, "Flower", "Decor/Flower", (-side * 200, 300), (120, 120), panel);
        Picture(s, "Flower", "Decor/Flower", (side * 660, 290), (100, 100), panel);
    }

    private static Label Caption(SceneBuilder s, string text, (float X, float Y) at, SceneObject parent)
    {
        var label = s.Label(text + " Caption", text, at, (240, 70), 44, Color.White, parent);
        label.Outline = MenuKit.Ink;
        return label;
    }

    /// <summary>
    /// The common frame of the pause and time-up panels: a dim sheet over the whole screen with a
    /// titled board on it, on a canvas of its own. Callers put their buttons on the board and keep
    /// the returned root, which is switched off, so a single switch shows or hides everything.
    /// </summary>
    private static SceneObject Overlay(SceneBuilder s, string name, int layer, out SceneObject board, string title)
    {
        var canvas = s.NewCanvas(name + " Layer", layer);
        var root = s.Ui(name, (960, 540), (1920, 1080), canvas);
        root.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        board = s.Image(name + " Board", "Panels/Small", (0, 20), (900, 560), root).Owner;
        board.Add<PopIn>();
        s.Title(title, (0, -255), board, 620);
        root.SetActive(false);
        return root;
    }

    private static Button PausePanel(SceneBuilder s, QorobjectManager manager)
    {
        var panel = Overlay(s, "PausePanel", PauseLayer, out var board, "Paused");
        var resume = s.IconButton("Resume", "Resume", (-250, 10), board, 200).OnClick(manager.Resume);
        s.IconButton("Again", "Retry", (0, 10), board, 200).OnClick(manager.Retry1);
        s.IconButton("Home", "Home", (250, 10), board, 200).OnClick(manager.Home);
        Caption(s, "Play", (-250, 150), board);
        Caption(s, "Again", (0, 150), board);
        Caption(s, "Home", (250, 150), board);
        manager.PausePanel = panel;
        // Returned because Build needs it twice, for PauseSettle and for the Escape list.
        return resume;
    }

    /// <summary>
    /// Wires the time-up panel to the timer, which receives both the panel and the retry button.
    /// Home goes to the manager.
    /// </summary>
    private static Button TimeUpPanel(SceneBuilder s, QorobjectManager manager, Timer timer)
    {
        var panel = Overlay(s, "TimeUp_Panel", TimeUpLayer, out var board, "Time's up!");
        var clock = Picture(s, "Alarm Clock", FindGameArt.AlarmClock, (-250, 20), (260, 260), board);
        clock.Add<Bob>().Amplitude = 8f;
        var retry = s.IconButton("RetryButton", "Retry", (40, 10), board, 200).OnClick(timer.Retry);
        // A child of the button, unlike the Home caption, so it stays hidden as long as the button
        // does. At 140 below a button that is itself at 10, it lines up with the Home caption at
        // 150.
        Caption(s, "Again", (0, 140), retry.Owner);
        retry.Owner.SetActive(false);
        var home = s.IconButton("Time Up Home", "Home", (270, 10), board, 200).OnClick(manager.ClickHome);
        Caption(s, "Home", (270, 150), board);
        // A soft chime as the panel comes up, so the end of the time is heard as well as seen.
        s.Audio(panel, "Sfx/Chime", playOnStart: true, volume: 0.6f);
        timer.TimeUp_Panel = panel;
        timer.RetryButton = retry.Owner;
        return home;
    }

    private static Button CongratulationPanel(SceneBuilder s, QorobjectManager manager, Praise praise)
    {
        // The three tiles are 305 apart, so plaques of 260 leave 45 between them.
        const float NextPlaque = 260f;
        var canvas = s.NewCanvas("Congo Layer", CongratulationsLayer);
        var root = s.Ui("Congo_Panel", (960, 540), (1920, 1080), canvas);
        root.Add<Image>().Sprite = s.Sprite("Panels/Dim");
        // The firework goes off behind the board, round its edges.
        var show = s.Ui("Firework", (0, 0), (1920, 1080), root);
        // The firework area covers the whole screen, so it has to let taps through.
        show.PassThrough = true;
        // Made after the firework area, which puts the board in front of the bursts.
        var board = s.Image("Congo Board", "Panels/Board", (0, 20), (1300, 820), root).Owner;
        board.Add<PopIn>().Breath = 0.008f;
        s.Title("Well done!", (0, -390), board, 900);

        var stars = new SceneObject?[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // The middle star is larger and 40 higher than its neighbours: 280 at y -190 against
            // 230 at y -150.
            float x = (i - 1) * 330f, y = i == 1 ? -190f : -150f, size = i == 1 ? 280f : 230f;
            var slot = Picture(s, "Star Slot " + (i + 1), "Stars/Empty", (x, y), (size, size * 0.95f), board);
            // Fills its empty slot exactly, so switching it on turns the outline to gold without
            // any shift.
            var gold = Picture(s, "Star" + (i + 1), "Stars/Gold", (0, 0), (size, size * 0.95f), slot);
            var pop = gold.Add<PopIn>();
            pop.Breath = 0.03f;
            // The pop begins 0.2 seconds before the moment FindCheer names for this star. Taking
            // the time from there keeps the two in step if that timing changes.
            pop.DelaySeconds = FindCheer.StarSeconds(i) - 0.2f;
            gold.SetActive(false);
            stars[i] = gold;
        }
        // The manager and the FindCheer below get the same three objects, in the same
        // left-to-right order.
        manager.Star1 = stars[0];
        manager.Star2 = stars[1];
        manager.Star3 = stars[2];

        // Each way on shows and names the game it opens, as the Baby Zone's tiles do: the apples one opens
        // the fruit hunt, so it shows the hunt's basket of fruit, not the finding game's magnifying glass.
        var fruits = s.Tile("Next Fruits", "Tiles/FruitsAndFlowers", "Fruit and flowers", (-455, 185), 220, board, plaqueWidth: NextPlaque)
            .OnClick(manager.LoadLevel);
        var apples = s.Tile("Next Apples", "Tiles/FruitHunt", "Fruit hunt", (-150, 185), 220, board, 0.3f, plaqueWidth: NextPlaque)
            .OnClick(manager.ClickReply_apples);
        var animals = s.Tile("Next Animals", "Tiles/Animals", "Animals", (155, 185), 220, board, 0.6f, plaqueWidth: NextPlaque)
            .OnClick(manager.ClickReply_animals);
        // Needs all three tiles to exist, as it brings their captions to one size.
        MenuKit.OneCaptionSize(fruits, apples, animals);
        var home = s.IconButton("Congo Home", "Home", (465, 150), board, 200).OnClick(manager.ClickHome);
        Caption(s, "Home", (465, 290), board);

        // The rocket waits on its blue flame at the side of the board until the firework goes up.
        var animator = show.Add<Animator>();
        // Stands to the left of the board, whose edge is at -650. The size keeps the proportions
        // of the 150 by 280 picture.
        var rocket = Picture(s, "Rocket", FindGameArt.Rocket, (-810, 250), (130, 243), show);
        // A child of the rocket, so it moves with it. At 118 down, the flame's upper tip meets the
        // base of the hull.
        var fire = Picture(s, "BlueFire", FindGameArt.BlueFire, (0, 118), (90, 128), rocket);
        fire.Add<PopIn>().Breath = 0.06f;
        var sparks = new SceneObject?[Sparks];
        for (int i = 0; i < Sparks; i++)
        {
            var spark = s.Image("Spark " + (i + 1), FindGameArt.Spark, (0, 0), (70, 70), show);
            spark.RaycastTarget = false;
            // Twelve sparks share ten colours, so the last two repeat the first two.
            spark.Color = LetterColours[i % LetterColours.Length];
            spark.Owner.SetActive(false);
            sparks[i] = spark.Owner;
        }
        var firework = show.Add<FireworkShow>();
        firework.Firework = animator;
        firework.Manager = manager;
        firework.Rocket = rocket;
        firework.Sparks = sparks;
        // Spread into a new collection, so the show works on its own set of centres and not on the
        // shared field.
        firework.Centres = [.. FireworkCentres];
        firework.Whoosh = s.Clip("Sfx/Whoosh");
        firework.Pop = s.Clip("Sfx/Pop");
        manager.Firework1 = animator;
        manager.BlueFire = fire;

        var cheer = root.Add<FindCheer>();
        cheer.Fanfare = s.Clip("Sfx/Success");
        cheer.StarSound = s.Clip("Sfx/Chime");
        cheer.Praise = praise;
        cheer.Stars = stars;

        // Switched off only after everything is attached; the manager keeps the root, so the whole
        // panel can be shown with one switch.
        root.SetActive(false);
        manager.Congo_Panel = root;
        return home;
    }
}

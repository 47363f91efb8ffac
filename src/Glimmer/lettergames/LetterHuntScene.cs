using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The letter hunt: the name game's panel mode. The title spells "RAINBOW LETTERS" in dark tiles;
/// fourteen flickering panels, one for each of its letters, come up in a shuffled order, each with
/// four letter bubbles, and the child taps the one the panel asks for. Each find lights its letter in
/// the title; the fourteenth brings the congratulation.
/// </summary>
public static class LetterHuntScene
{
    public const string Phrase = "RAINBOW LETTERS";
    public const int PanelCount = 14;
    public const int Choices = 4;
    public const float BubbleSize = 250f;
    public const float TileScale = 0.62f;

    /// <summary>How big the letter being looked for is shown beside the card: a lit title tile, large.</summary>
    public const float WantedScale = 4f / 3f;

    /// <summary>Where it stands: in the sky to the left of the card.</summary>
    public static readonly (float X, float Y) WantedAt = (185f, 600f);

    public const float GlowSize = 360f;

    public static void Build(SceneBuilder s)
    {
        s.Camera(5f, Color.Hex(0xB8B4FF));
        var root = s.Object("QorletterManager");
        var game = root.Add<QorletterManager>();
        // Only fourteen panel handlers exist, so the hunt has fourteen panels.
        game.maxNumber = PanelCount;
        var chimes = s.Audio(root, "Ambient/Chimes", loop: true, playOnStart: true, volume: NameGameScene.ChimesVolume);
        var sound = root.Add<SoundControlsStart>();
        sound.Music = chimes;
        var hunt = root.Add<LetterHunt>();
        hunt.Manager = game;

        s.Backdrop("Background", NameGameArt.Background);
        var (pause, letters, spots) = Title(s, game);
        hunt.Arrow = s.Image("Arrow", NameGameArt.HuntArrow, (960, 300), (60, 60)).Owner;
        hunt.Arrow.Get<Image>()!.RaycastTarget = false;
        hunt.ArrowSpots = spots;
        var guide = Guide(s, game, letters);
        Panels(s, game, letters, guide);

        var resume = NameGameScene.PausePanel(s, game, retry: null);
        var congoHome = NameGameScene.CongoScreen(s, game, next: hunt.NameGame, retry: hunt.PlayAgain, nameInTitle: false);
        NameGameScene.SoundControls(s, game, sound);

        var keys = s.BackKeyOf().Buttons;
        keys.Add(resume);
        keys.Add(congoHome);
        keys.Add(pause);
    }

    /// <summary>
    /// What a child who cannot read needs: the letter asked for aloud and shown large, the hand on the
    /// right bubble, hints that grow while the child waits, and an answer for every touch.
    /// </summary>
    private static HuntGuide Guide(SceneBuilder s, QorletterManager game, char[] letters)
    {
        var guide = s.Object("Hunt Guide").Add<HuntGuide>();
        guide.Manager = game;
        guide.Letters = letters;
        guide.Voices = new AudioClip?[letters.Length];
        guide.Pictures = new Sprite?[letters.Length];
        for (int i = 0; i < letters.Length; i++)
        {
            guide.Voices[i] = s.Clip("Voice/" + letters[i]);
            guide.Pictures[i] = s.Sprite(NameGameArt.Lit(letters[i]));
        }
        var wanted = s.Image("Wanted Letter", NameGameArt.Lit(letters[0]), WantedAt,
            (NameGameArt.TileW * WantedScale, NameGameArt.TileH * WantedScale));
        wanted.RaycastTarget = false;
        wanted.Owner.SetActive(false);
        guide.Wanted = wanted;
        // Said by the guide as the first panel of the shuffle comes up.
        guide.Narrator = s.Narrator();
        guide.Hand = s.GuideHand();
        var hints = s.HintLadder().Step(HuntGuide.GlowSeconds, guide.GlowRight).Step(HuntGuide.SayAgainSeconds, guide.SayAgain);
        hints.Cleared = guide.ClearHints;
        guide.Hints = hints;
        guide.Glows = new HintGlow?[letters.Length];
        guide.Answer = s.TouchAnswer();
        return guide;
    }

    /// <summary>The title panel: the phrase in dark tiles, each letter's lit tile hidden over it.</summary>
    private static (Button Pause, char[] Letters, Vector3[] Spots) Title(SceneBuilder s, QorletterManager game)
    {
        var panel = s.Ui("VantorixPanel", (960, 540), (1920, 1080));
        game.VantorixPanel = panel;
        var strip = s.Image("Title Strip", NameGameArt.TitleStrip, (0, -370), (1560, 222), panel);
        strip.RaycastTarget = false;

        float tileW = NameGameArt.TileW * TileScale, tileH = NameGameArt.TileH * TileScale;
        float pitch = tileW + 10f;
        var letters = new char[PanelCount];
        var spots = new Vector3[PanelCount];
        game.Letters = new SceneObject?[PanelCount];
        int n = 0;
        for (int i = 0; i < Phrase.Length; i++)
        {
            char c = Phrase[i];
            float x = (i - (Phrase.Length - 1) / 2f) * pitch;
            if (c == ' ') continue;
            var dark = s.Image("Title " + (n + 1), NameGameArt.Dark(c), (x, -370), (tileW, tileH), panel);
            dark.RaycastTarget = false;
            var lit = s.Image("Letters " + (n + 1), NameGameArt.Lit(c), (0, 0), (tileW, tileH), dark.Owner);
            lit.RaycastTarget = false;
            lit.Owner.Add<GamePop>();
            lit.Owner.SetActive(false);
            game.Letters[n] = lit.Owner;
            letters[n] = c;
            spots[n] = new Vector3(960 + x, 540 - 370 + tileH / 2 + 44, 0);
            n++;
        }
        var pause = s.IconButton("Pause Button", "Pause", (860, -440), panel, 150).OnClick(game.PauseClick);
        var prompt = s.Label("Prompt", "Tap the letter the arrow shows!", (0, 460), (1300, 80), 52, Color.White, panel);
        prompt.Outline = MenuKit.Ink;
        return (pause, letters, spots);
    }

    /// <summary>One panel per title letter: its flicker fields, its frame, and four bubbles, one of them right.</summary>
    private static void Panels(SceneBuilder s, QorletterManager game, char[] letters, HuntGuide guide)
    {
        var found = game.PanelHandlers();
        var chime = s.Clip("Sfx/Chime");
        var random = s.Host.Random;
        game.Panels = new SceneObject?[PanelCount];
        for (int p = 0; p < PanelCount; p++)
        {
            char wanted = letters[p];
            var panel = s.Ui("Panel " + (p + 1), (960, 630), (NameGameArt.CardW, NameGameArt.CardH));
            var blink = panel.Add<Blink>();
            // A calm base under the layers, so the card is never see-through between two of them.
            var field = s.Image("Field", NameGameArt.Flicker(0), (0, 0), (NameGameArt.CardW - 60, NameGameArt.CardH - 60), panel);
            field.RaycastTarget = false;
            blink.Flicker = new SceneObject?[NameGameArt.FlickerLayers];
            for (int k = 0; k < NameGameArt.FlickerLayers; k++)
            {
                var layer = s.Image("Flicker " + k, NameGameArt.Flicker(k), (0, 0), (NameGameArt.CardW - 60, NameGameArt.CardH - 60), panel);
                layer.RaycastTarget = false;
                layer.Owner.SetActive(false);
                blink.Flicker[k] = layer.Owner;
            }
            var frame = s.Image("Card", NameGameArt.HuntCard, (0, 0), (NameGameArt.CardW, NameGameArt.CardH), panel);
            frame.RaycastTarget = false;
            var ask = s.Label("Ask", "Find the letter " + wanted + "!", (0, -205), (900, 90), 60, Color.White, panel);
            ask.Outline = MenuKit.Ink;

            var settle = panel.Add<ScreenSettle>();
            settle.Buttons = new Button[Choices];
            settle.Seconds = NameGameScene.SettleSeconds;
            var choices = Choose(random, wanted);
            for (int i = 0; i < Choices; i++)
            {
                char c = choices[i];
                float x = (i - (Choices - 1) / 2f) * 270f;
                // The hint glow goes just before the right bubble, so it is drawn behind it.
                if (c == wanted) guide.Glows[p] = s.HintGlow("Right Glow " + (p + 1), (x, 45), GlowSize, panel);
                var bubble = s.Button("Bubble " + c, NameGameArt.Target(c), (x, 45), (BubbleSize, BubbleSize), panel);
                bubble.ClickSound = false;
                settle.Buttons[i] = bubble;
                var letter = bubble.Owner.Add<HuntLetter>();
                letter.Phase = i * 0.27f;
                if (c == wanted)
                {
                    letter.Sound = chime;
                    letter.Voice = s.Clip("Voice/" + c);
                    bubble.OnClick(found[p]).OnClick(letter.Found);
                    blink.LetterBtn = bubble;
                }
                else
                {
                    // A wrong bubble is answered kindly: the soft blip and a wiggle, never a buzz.
                    letter.Answer = guide.Answer;
                    bubble.OnClick(letter.NotThisOne);
                }
            }
            panel.SetActive(false);
            game.Panels[p] = panel;
        }
    }

    /// <summary>The wanted letter and three others, all different, in a random order.</summary>
    private static char[] Choose(GameRandom random, char wanted)
    {
        var picks = new List<char> { wanted };
        while (picks.Count < Choices)
        {
            char c = (char)('A' + random.Range(0, 26));
            if (!picks.Contains(c)) picks.Add(c);
        }
        random.Shuffle(picks);
        return picks.ToArray();
    }
}

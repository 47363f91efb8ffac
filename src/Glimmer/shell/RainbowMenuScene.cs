using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>The fruit hunt's rainbow title menu: the glow runs across the bands; play opens the hunt.</summary>
public static class RainbowMenuScene
{
    public static void Build(SceneBuilder s)
    {
        s.Camera(5f, Color.Hex(0xA8E0FF));
        s.Backdrop("Background", "Backgrounds/TitleMenu");

        var holder = s.Object("MainMenu");
        var menu = holder.Add<MainMenu>();
        menu.BG = s.Audio(holder, "Ambient/Chimes", loop: true, playOnStart: true, volume: 0.5f);
        var click = s.Object("Click");
        menu.clickSound = s.Audio(click, "Sfx/Pop");

        var rainbow = s.Ui("Rainbow", (960, 470), (1200, 640));
        var frames = new SceneObject?[6];
        for (int i = 0; i < frames.Length; i++)
        {
            var glow = s.Image("Glow " + i, "Glow/Rainbow" + i, (0, 0), (1200, 640), rainbow);
            glow.RaycastTarget = false;
            frames[i] = glow.Owner;
        }
        menu.RainbowGlow = frames;

        // The rainbow comes down behind two cloud pillows, so its feet disappear into them.
        (float X, float Y)[] pillows = [(555, 850), (1365, 850)];
        for (int i = 0; i < pillows.Length; i++)
        {
            var pillow = s.Image("Rainbow Cloud " + i, "Decor/Cloud", pillows[i], (740, 407));
            pillow.RaycastTarget = false;
        }

        // Play opens the fruit hunt, so the screen says so: its name, and its basket of fruit at the
        // rainbow's foot (scenery, like the clouds; Play is the way in).
        var basket = s.Image("Fruit Basket", "Decor/FruitBasket", (960, 640), (340, 321));
        basket.RaycastTarget = false;
        basket.Owner.Add<Bob>().Amplitude = 6f;
        s.Title("Fruit hunt", (960, 110));
        var play = s.WideButton("Play", "Play", "WideGreen", (960, 900), sign: "Buttons/Play").OnClick(menu.Play_Button);
        holder.Add<BackKey>().Buttons.Add(s.IconButton("Home", "Home", (120, 120)).OnClick(menu.Home_Button));
        menu.Mute_Button = s.IconButton("Mute", "SoundOn", (1800, 120)).OnClick(menu.Mute).Owner;
        menu.Volume_Button = s.IconButton("Unmute", "SoundOff", (1800, 120)).OnClick(menu.Volume).Owner;
        menu.Volume_Button.SetActive(false);
        // The buttons and the chimes open as the stored preference says, like the letter and finding games'.
        var face = holder.Add<SoundControlsStart>();
        face.WhilePlaying = menu.Mute_Button;
        face.WhileMuted = menu.Volume_Button;
        face.Music = menu.BG;

        var way = s.Object("Show The Way").Add<ShowTheWay>();
        way.Target = play.Owner;
        way.Hand = s.GuideHand();
        s.TouchAnswer();
    }
}

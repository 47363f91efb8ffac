using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// The background switch and the CAM colours that both fish games share: exactly one background is
/// shown with the button that leads to the other, and the colour tray only with the CAM background.
/// </summary>
public static class FishBackdrop
{
    public const int Violet = 0;
    public const int Indigo = 1;
    public const int Blue = 2;
    public const int Green = 3;
    public const int Yellow = 4;
    public const int Orange = 5;
    public const int Red = 6;
    public const int Default = 7;

    /// <summary>The eight CAM colours in sprite order, as their pictures and buttons are named.</summary>
    public static readonly string[] ColourNames = ["Violet", "Indigo", "Blue", "Green", "Yellow", "Orange", "Red", "Default"];

    /// <summary>Shows one background; the five objects are set in this order whichever way it goes.</summary>
    public static void Show(bool cam, SceneObject normalBg, Button normalBgButton, SceneObject camBg, Button camButton, SceneObject colourPanel)
    {
        normalBg.SetActive(!cam);
        normalBgButton.Owner.SetActive(cam);
        camBg.SetActive(cam);
        camButton.Owner.SetActive(!cam);
        colourPanel.SetActive(cam);
    }

    /// <summary>Puts CAM picture <paramref name="index"/> on the CAM background; it stays across switches.</summary>
    public static void Recolour(SpriteRenderer camSprite, Sprite[] colours, int index) => camSprite.Sprite = colours[index];
}

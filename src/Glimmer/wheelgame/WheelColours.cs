using Glimmer.Platform;

namespace Glimmer.WheelGame;

/// <summary>
/// The wheel's six colours and the white symbol that goes with each, so a child who cannot tell two
/// colours apart can still match the heart on the arrow to the heart on the wheel. Colours sit far
/// apart in lightness as well as hue (deep blue and purple against yellow and orange).
/// </summary>
public static class WheelColours
{
    public const int Count = 6;

    /// <summary>The symbols, in palette order; each is the picture "Wheel/Symbol/" + name.</summary>
    public static string Symbol(int i) => i switch
    {
        0 => "Heart",
        1 => "Triangle",
        2 => "Star",
        3 => "Square",
        4 => "Circle",
        _ => "Diamond",
    };

    /// <summary>A fresh palette, in symbol order: red, orange, yellow, green, blue, purple.</summary>
    public static Color[] Palette() =>
    [
        Color.Hex(0xE8383D),
        Color.Hex(0xFF8A1F),
        Color.Hex(0xFFD21F),
        Color.Hex(0x2FA84F),
        Color.Hex(0x2D6FE0),
        Color.Hex(0x9B4DDB),
    ];
}

using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>Writes "prefix N" into a label only when N changes, so a steady count costs nothing per frame.</summary>
public static class CountText
{
    /// <summary>The value no count starts at, so the first call always writes.</summary>
    public const int Unshown = int.MinValue;

    public static void Show(Label label, string prefix, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        label.Text = prefix + value;
    }
}

using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The length rule, shown without words: five hollow dots under the name field, one filling with colour
/// for each letter typed. When a name is refused, the dots still hollow hop, so the eye goes to what is
/// missing.
/// </summary>
public sealed class NameDots : Behaviour
{
    public const float PopSeconds = 0.35f;
    public const float PopScale = 1.3f;

    public Image?[] Dots = [];
    public Sprite? Empty;
    public Sprite?[] Lit = [];

    private int _shown;

    /// <summary>How many dots are filled.</summary>
    public int Filled => _shown;

    protected override void Awake()
    {
        for (int i = 0; i < Dots.Length; i++)
            if (Dots[i] is { } dot) dot.Sprite = Empty;
    }

    /// <summary>Fills the first <paramref name="letters"/> dots; a newly filled one pops.</summary>
    public void Show(int letters)
    {
        int filled = Math.Clamp(letters, 0, Dots.Length);
        if (filled == _shown) return;
        for (int i = 0; i < Dots.Length; i++)
        {
            if (Dots[i] is not { } dot) continue;
            bool lit = i < filled;
            dot.Sprite = lit && i < Lit.Length ? Lit[i] : Empty;
            if (lit && i >= _shown) Pop(dot.Owner);
        }
        _shown = filled;
    }

    /// <summary>The dots still hollow hop once.</summary>
    public void PointAtTheMissing()
    {
        for (int i = _shown; i < Dots.Length; i++)
            if (Dots[i] is { } dot) Pop(dot.Owner);
    }

    private static void Pop(SceneObject dot) =>
        Tweens.Scale(dot, new Vector3(PopScale, PopScale, 1f), Vector3.One, PopSeconds).WithEase(Ease.OutBack);
}

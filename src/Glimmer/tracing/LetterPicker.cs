using System.Numerics;
using Glimmer.Platform;
using Glimmer.Shell;
using SkiaSharp;

namespace Glimmer.Tracing;

/// <summary>
/// The letter picker: a page of big letter buttons with gold stars on the ones already traced. A page
/// lays its tiles out in even rows on the board (26 letters in rows of 9, 9 and 8; ten digits in two
/// rows of five, bigger). Letters share one size, at which the page's tallest fits its tile; only a
/// letter too wide for it is drawn smaller. Each is centred on its tile by its own ink, descenders and all.
/// </summary>
public sealed class LetterPicker : Behaviour
{
    /// <summary>The slate's room for tiles, in virtual pixels, below the page tabs.</summary>
    public const float AreaLeft = 306f, AreaRight = 1614f, AreaTop = 360f, AreaBottom = 800f;

    public const int MaxColumns = 9;
    public const float MaxPitch = 200f;
    public const float TileGap = 12f;

    /// <summary>Share of a tile's height the tallest letter of a page covers, and of its width any letter may cover.</summary>
    public const float InkHeightShare = 0.76f, InkWidthShare = 0.82f;

    /// <summary>The tile's face sits a little above its middle, over its raised bottom edge.</summary>
    public const float FaceLift = 0.025f;

    public SceneObject? Panel;
    public TracingBoard? Board;
    public LetterButton[] Buttons = [];

    /// <summary>The page button of each page, lit while its page shows.</summary>
    public Image[] PageMarks = [];

    public int Page { get; private set; }

    private readonly float[] _letterSizes = new float[TracePage.All.Length];

    protected override void Start() => ShowPage(0);

    /// <summary>Centre and side of tile <paramref name="index"/> of a page of <paramref name="count"/>.</summary>
    public static (Vector2 At, float Size) TileAt(int index, int count)
    {
        int rows = (count + MaxColumns - 1) / MaxColumns;
        int columns = (count + rows - 1) / rows;
        float pitch = MathF.Min(MaxPitch, MathF.Min((AreaRight - AreaLeft) / columns, (AreaBottom - AreaTop) / rows));
        int row = index / columns, col = index % columns;
        int inRow = row < rows - 1 ? columns : count - columns * (rows - 1);
        float x = (AreaLeft + AreaRight) * 0.5f + (col - (inRow - 1) * 0.5f) * pitch;
        float y = (AreaTop + AreaBottom) * 0.5f + (row - (rows - 1) * 0.5f) * pitch;
        return (new Vector2(x, y), pitch - TileGap);
    }

    /// <summary>The letter size at which every letter of the page fits its tile's height.</summary>
    private float LetterSize(int page, float tile, Label label)
    {
        if (_letterSizes[page] > 0f) return _letterSizes[page];
        var p = TracePage.All[page];
        var unit = label.Style with { Size = 100f, Letters = p.Style };
        float height = 0f;
        foreach (char c in p.Letters)
            height = MathF.Max(height, TextPainter.InkBounds(TracingBoard.Names[c], unit, SKRect.Create(0f, 0f, 100f, 100f)).Height);
        return _letterSizes[page] = 100f * InkHeightShare * tile / height;
    }

    public void ShowCapitals() => ShowPage(0);

    public void ShowSmall() => ShowPage(1);

    public void ShowCursive() => ShowPage(2);

    public void ShowCursiveSmall() => ShowPage(3);

    public void ShowDigits() => ShowPage(4);

    public void Home() => Game.Scenes.Load(SceneNames.MainMenu);

    public static bool IsTraced(SettingsStore store, int page, int index) =>
        (store.GetInt(TracePage.All[page].Key, 0) & (1 << index)) != 0;

    public static void MarkTraced(SettingsStore store, int page, int index)
    {
        var key = TracePage.All[page].Key;
        store.SetInt(key, store.GetInt(key, 0) | (1 << index));
    }

    /// <summary>Shows page <paramref name="page"/> of <see cref="TracePage.All"/> with its stars as stored.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, TracePage.All.Length - 1);
        var p = TracePage.All[Page];
        for (int i = 0; i < Buttons.Length; i++)
        {
            var b = Buttons[i];
            bool used = i < p.Letters.Length;
            b.Owner.SetActive(used);
            if (!used) continue;
            var (at, tile) = TileAt(i, p.Letters.Length);
            b.Owner.LocalPosition = new Vector3(at.X, at.Y, 0f);
            b.Owner.Size = new Vector2(tile, tile);
            if (b.Letter is { } label) PlaceLetter(label, TracingBoard.Names[p.Letters[i]], p.Style, tile);
            if (b.Star is { } star)
            {
                star.LocalPosition = new Vector3(0.34f * tile, -0.34f * tile, 0f);
                star.Size = new Vector2(0.42f * tile, 0.4f * tile);
                star.SetActive(IsTraced(Game.Settings, Page, i));
            }
        }
        for (int i = 0; i < PageMarks.Length; i++)
            PageMarks[i].Color = i == Page ? Color.White : new Color(1f, 1f, 1f, 0.55f);
        Panel?.SetActive(true);
    }

    /// <summary>Puts the letter's own ink in the middle of the tile's face.</summary>
    private void PlaceLetter(Label label, string text, LetterStyle style, float tile)
    {
        label.Text = text;
        label.Letters = style;
        label.FontSize = LetterSize(Page, tile, label);
        label.Owner.Size = new Vector2(tile, tile);
        var box = SKRect.Create(-tile * 0.5f, -tile * 0.5f, tile, tile);
        var ink = TextPainter.InkBounds(text, label.Style, box);
        if (ink.Width > InkWidthShare * tile)
        {
            label.FontSize *= InkWidthShare * tile / ink.Width;
            ink = TextPainter.InkBounds(text, label.Style, box);
        }
        label.Owner.LocalPosition = new Vector3(-ink.MidX, -FaceLift * tile - ink.MidY, 0f);
    }

    public void OpenSlot(int slot)
    {
        var p = TracePage.All[Page];
        if (slot < 0 || slot >= p.Letters.Length) return;
        Panel?.SetActive(false);
        Board?.Open(Page, slot);
    }
}

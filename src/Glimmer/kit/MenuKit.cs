using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>The building blocks the menus share: buttons, tiles, titles, and dialogs.</summary>
public static class MenuKit
{
    public static readonly Color Ink = Color.Hex(0x23305E);
    public static readonly Color Cream = Color.Hex(0xFFF8E7);

    public const float IconSize = 160f;

    /// <summary>A round icon button ("Home", "Back", "Info" …).</summary>
    public static Button IconButton(this SceneBuilder s, string name, string icon, (float X, float Y) at, SceneObject? parent = null, float size = IconSize) =>
        s.Button(name, "Buttons/" + icon, at, (size, size), parent);

    /// <summary>A pill button with a caption ("WideGreen", "WideOrange", "WideBlue", "WidePink").</summary>
    public static Button WideButton(this SceneBuilder s, string name, string text, string colour, (float X, float Y) at,
        SceneObject? parent = null, float width = 520f, string? sign = null)
    {
        float height = width * 150f / 520f;
        var b = s.Button(name, "Buttons/" + colour, at, (width, height), parent);
        var label = s.Label(name + " Text", text, (0, -4), (width - 60, height - 30), height * 0.3f, Color.White, b.Owner);
        label.Outline = Ink;
        if (sign is not null)
        {
            // The word is for grown-ups; a child who cannot read goes by the sign at the button's end.
            float size = height * SignShare;
            var picture = s.Image(name + " Sign", sign, (-width / 2f + height * 0.45f, -4), (size, size), b.Owner);
            picture.RaycastTarget = false;
        }
        return b;
    }

    /// <summary>How tall a wide button's sign is, as a share of the button's height.</summary>
    public const float SignShare = 104f / 150f;

    /// <summary>A title ribbon with its text.</summary>
    public static Label Title(this SceneBuilder s, string text, (float X, float Y) at, SceneObject? parent = null, float width = 900f)
    {
        var ribbon = s.Image("Title", "Panels/Ribbon", at, (width, width * 190f / 900f), parent);
        ribbon.RaycastTarget = false;
        return s.Label("Title Text", text, (0, -14), (width - 220, 110), 58, Color.White, ribbon.Owner);
    }

    /// <summary>
    /// A big picture tile with a caption plaque under it, the two pressed as one button. With
    /// <paramref name="quickPlay"/> a small play badge on the tile's corner is a second way in.
    /// </summary>
    public static Button Tile(this SceneBuilder s, string name, string picture, string caption,
        (float X, float Y) at, float size = 330f, SceneObject? parent = null, float phase = 0f, Action? quickPlay = null,
        float? plaqueWidth = null)
    {
        float plaqueW = plaqueWidth ?? size * 0.95f, plaqueH = size * 0.95f * 150f / 520f;
        var art = s.Resources.Picture(picture);
        float height = art is null ? size : size * art.Height / art.Width;
        var group = s.Ui(name, at, (Math.Max(size, plaqueW), height + plaqueH + 10), parent);
        var button = group.Add<Button>();
        float top = -(height + plaqueH + 10) / 2f;
        s.Image(name + " Picture", picture, (0, top + height / 2f), (size, height), group);
        var plaque = s.Image(name + " Caption", "Buttons/WideBlue", (0, top + height + 10 + plaqueH / 2f), (plaqueW, plaqueH), group);
        var text = s.Label(name + " Caption Text", caption, (0, -3), (plaqueW - 50, plaqueH * 0.6f), plaqueH * 0.3f, Color.White, plaque.Owner);
        text.Outline = Ink;
        if (quickPlay is not null)
            s.IconButton(name + " Quick Play", "Play", (size / 2f - 20, top + 20), group, 120).OnClick(quickPlay);
        var bob = group.Add<Bob>();
        bob.Amplitude = 6f;
        bob.Phase = phase;
        return button;
    }

    /// <summary>
    /// Gives the captions of a menu's tiles one size: the largest at which the longest still fits its
    /// plaque, so no caption looks shrunk beside its neighbours.
    /// </summary>
    public static void OneCaptionSize(params Button[] tiles)
    {
        var captions = new List<Label>();
        float size = float.MaxValue;
        foreach (var tile in tiles)
        {
            if (tile.Owner.Find(tile.Owner.Name + " Caption Text")?.Get<Label>() is not { } caption) continue;
            captions.Add(caption);
            float width = TextPainter.Measure(caption.Text, caption.Style).Width;
            float box = caption.Owner.Size.X;
            size = Math.Min(size, width > box ? caption.FontSize * box / width : caption.FontSize);
        }
        foreach (var caption in captions) caption.FontSize = size;
    }

    /// <summary>
    /// A dialog over a dimmed screen: a board with a ribbon title and a paragraph. The dim layer stops
    /// every tap to the menu beneath. Returns the dialog's root, hidden; add its buttons under it, inside
    /// <see cref="BoardFrame"/>. <paramref name="board"/> overrides the board's size, and
    /// <paramref name="text"/> the paragraph's centre and height on it.
    /// </summary>
    public static SceneObject Dialog(this SceneBuilder s, string name, string title, string body, bool small = false,
        float bodySize = 34f, (float W, float H)? board = null, (float Y, float H)? text = null)
    {
        var root = s.Ui(name, (960, 540), (1920, 1080));
        var dim = root.Add<Image>();
        dim.Sprite = s.Sprite("Panels/Dim");
        var (w, h) = board ?? (small ? (900f, 560f) : (1300f, 820f));
        var card = s.Image(name + " Board", small ? "Panels/Small" : "Panels/Board", (0, DialogBoardY), (w, h), root);
        s.Title(title, (0, -h / 2f + 20), card.Owner, small ? 760 : 900);
        var (textY, textH) = text ?? (small ? 0f : -20f, h - (small ? 320 : 380));
        var paragraph = s.Label(name + " Text", body, (0, textY), (w - 200, textH), bodySize, Ink, card.Owner);
        paragraph.Wrap = true;
        paragraph.Outline = Color.Clear;
        paragraph.Shadow = false;
        root.SetActive(false);
        return root;
    }

    /// <summary>Where a dialog's board sits below the middle of the screen (the ribbon takes the top).</summary>
    public const float DialogBoardY = 30f;

    /// <summary>
    /// The part of a board picture inside its frame, as left, top, right and bottom margins for a board
    /// of this size; buttons go inside it, never on the frame's stitching.
    /// </summary>
    public static (float Left, float Top, float Right, float Bottom) BoardFrame(string picture, float w, float h) => picture switch
    {
        // Matches the cards in PanelArt: the outer edge, then the frame.
        "Panels/Small" => (46f * w / 900f, 40f * h / 560f, 46f * w / 900f, 54f * h / 560f),
        "Panels/Board" => (54f * w / 1300f, 48f * h / 820f, 54f * w / 1300f, 64f * h / 820f),
        _ => (0f, 0f, 0f, 0f),
    };

    /// <summary>The top-right spot for a dialog's round close button of this size, inside the frame.</summary>
    public static (float X, float Y) CloseSpot(string picture, float w, float h, float size, float boardY = 0f)
    {
        var (_, top, right, _) = BoardFrame(picture, w, h);
        const float gap = 12f;
        return (w / 2f - right - gap - size / 2f, boardY - h / 2f + top + gap + size / 2f);
    }
}

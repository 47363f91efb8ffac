using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Tracing;

/// <summary>The letter picker: a page of big letter buttons with gold stars on the ones already traced.</summary>
public sealed class LetterPicker : Behaviour
{
    public SceneObject? Panel;
    public TracingBoard? Board;
    public LetterButton[] Buttons = [];

    /// <summary>The page button of each page, lit while its page shows.</summary>
    public Image[] PageMarks = [];

    public int Page { get; private set; }

    protected override void Start() => ShowPage(0);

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
            if (b.Letter is { } label)
            {
                label.Text = TracingBoard.Names[p.Letters[i]];
                label.Letters = p.Style;
            }
            b.Star?.SetActive(IsTraced(Game.Settings, Page, i));
        }
        for (int i = 0; i < PageMarks.Length; i++)
            PageMarks[i].Color = i == Page ? Color.White : new Color(1f, 1f, 1f, 0.55f);
        Panel?.SetActive(true);
    }

    public void OpenSlot(int slot)
    {
        var p = TracePage.All[Page];
        if (slot < 0 || slot >= p.Letters.Length) return;
        Panel?.SetActive(false);
        Board?.Open(Page, slot);
    }
}

using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The way into the grown-ups' page and back out: the page remembers the scene it was opened from
/// (the main menu, or whatever scene stands under the rest window) and returns there. The rest goes
/// on meanwhile: its window stays up behind the page and its count keeps running.
/// </summary>
public static class ParentsDoor
{
    /// <summary>Where the page goes back to.</summary>
    public static string ReturnScene { get; private set; } = SceneNames.MainMenu;

    // A new host starts with the main menu behind the page.
    static ParentsDoor() => ClassState.OnReset(() => ReturnScene = SceneNames.MainMenu);

    /// <summary>Where the grown-ups' key sits: the top-right corner, away from every tile a child reaches for.</summary>
    public static readonly (float X, float Y) KeySpot = (1805, 105);

    public const float KeySize = 130f;
    public const float KeyRing = 190f;

    public static void Open(GameHost game)
    {
        string here = game.Scenes.Current;
        if (here != SceneNames.ParentsPage) ReturnScene = here.Length > 0 ? here : SceneNames.MainMenu;
        // What has been played so far is on the disk when the page reads it.
        game.Find<PlayClock>()?.Save();
        game.Scenes.Load(SceneNames.ParentsPage);
    }

    public static void Close(GameHost game) => game.Scenes.Load(ReturnScene);

    /// <summary>The grown-ups' key with its hold ring, on the main menu or the rest window.</summary>
    public static HoldToConfirm Key(SceneBuilder s, (float X, float Y) at, SceneObject? parent, Action open) =>
        s.HoldGate("Parents Key", "Parents Hold", "Buttons/Key", at, KeySize, KeyRing, parent, open);
}

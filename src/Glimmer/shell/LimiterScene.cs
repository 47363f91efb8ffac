using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// The play-time limiter's kept-alive layer: the limiter, the main-menu controller with the app's music
/// source, and the rest window over everything. The catalogue builds it into every scene but the
/// gallery's (see <see cref="ShellScenes.Register"/>); it is made with whichever scene the app opens
/// first and then lives for the whole run, so exactly one limiter ever runs.
/// </summary>
public static class LimiterScene
{
    public const int SortOrder = 1000;

    public const float MusicVolume = 0.55f;
    public const float MusicFadeInSeconds = 0.3f;
    public const float MusicCrossfadeSeconds = 1.5f;

    /// <summary>The catalogue's layer: makes the limiter unless one is running already.</summary>
    public static void Apply(SceneBuilder s) => Ensure(s);

    /// <summary>The main-menu controller of the running limiter, made now if there is none yet.</summary>
    public static MainmenuHandler Ensure(SceneBuilder s)
    {
        if (s.Host.Find<TimerHandler>() is { } running && running.Owner.Get<MainmenuHandler>() is { } existing)
            return existing;

        var root = s.NewCanvas("TimerHandler", SortOrder);
        root.KeepAlive();
        var music = s.Audio(root, null, loop: true, volume: MusicVolume);
        music.Loop = true;
        // Swell in at the start rather than bursting in, and blend play and rest music into each other.
        music.FadeInSeconds = MusicFadeInSeconds;
        music.CrossfadeSeconds = MusicCrossfadeSeconds;
        var menu = root.Add<MainmenuHandler>();
        menu.MainGameSound = s.Clip("Music/Play");
        menu.EulaSound = s.Clip("Music/Rest");
        var timer = root.Add<TimerHandler>();
        root.Add<PlayClock>().Timer = timer;
        var opening = root.Add<MusicOpening>();
        opening.Menu = menu;
        opening.Timer = timer;

        // Made before the rest window, so the window covers the clock from the moment the rest begins.
        Notice(s, root, timer);
        var window = s.Image("timerWindow_exitgame", "Backgrounds/Rest", (960, 540), (1920, 1080), root).Owner;
        window.Add<RestWindow>();
        window.Add<RestCover>();
        var board = s.Image("Rest Board", "Panels/Small", (0, 110), (1000, 600), window);
        board.Color = Color.White.WithAlpha(0.92f);
        window.Get<RestWindow>()!.Card = board.Owner;
        s.Title("Time to rest your eyes", (0, -190), board.Owner, 900);
        var note = s.Label("Rest Note", "Close your eyes, stretch and have a drink of water. We can play again soon!",
            (0, 0), (800, 200), 36, MenuKit.Ink, board.Owner);
        note.Wrap = true;
        note.Outline = Color.Clear;
        note.Shadow = false;
        var value = s.Label("timerValue", "", (0, 170), (800, 110), 54, Color.Hex(0x6C4BD8), board.Owner);
        value.Outline = Color.White;
        Dial(s, window, timer);
        // A grown-up can still reach their page (to end the rest, say) through the same hold gate.
        ParentsDoor.Key(s, (ParentsDoor.KeySpot.X - 960, ParentsDoor.KeySpot.Y - 540), window, window.Get<RestWindow>()!.OnParentsHold);
        window.SetActive(false);

        timer.timerWindow_exitgame = window;
        timer.timerValue = value;
        return menu;
    }

    /// <summary>Where the rest's dial stands: in the sky left of the card, between the cloud and the houses.</summary>
    public static readonly (float X, float Y) DialSpot = (-700, 0);

    public const float DialSize = 340f;

    /// <summary>The rest window's dial of the time left: a face, a bead for each minute, and a hand.</summary>
    private static void Dial(SceneBuilder s, SceneObject window, TimerHandler timer)
    {
        var dial = s.Image("Rest Dial", "Overlays/RestDial", DialSpot, (DialSize, DialSize), window);
        dial.RaycastTarget = false;
        var rest = window.Get<RestWindow>()!;
        rest.Timer = timer;
        float radius = Art.OverlayArt.DialBeadRadius * DialSize;
        var beads = new SceneObject?[RestWindow.DialMinutes];
        for (int i = 0; i < beads.Length; i++)
        {
            float angle = i * MathF.Tau / beads.Length;
            var bead = s.Image("Rest Dial Minute " + i, "Buttons/HoldBead",
                (radius * MathF.Sin(angle), -radius * MathF.Cos(angle)), (DialSize * 0.062f, DialSize * 0.062f), dial.Owner);
            bead.RaycastTarget = false;
            bead.Color = Color.Hex(0xFFD23F);
            beads[i] = bead.Owner;
        }
        rest.MinuteBeads = beads;
        float handWidth = Art.OverlayArt.DialHandWidth / Art.OverlayArt.DialSize * DialSize;
        var hand = s.Image("Rest Dial Hand", "Overlays/RestDialHand", (0, 0), (handWidth, DialSize), dial.Owner);
        hand.RaycastTarget = false;
        rest.Hand = hand.Owner;
    }

    /// <summary>
    /// Where the last minute's clock comes out: against the right edge, under the corner buttons and
    /// above everything the scenes put down the right side (slots, shelves, letters), so it covers
    /// nothing to tap or drag in any scene.
    /// </summary>
    public static readonly (float X, float Y) NoticeSpot = (1848, 318);

    /// <summary>The clock's size; its seconds sit on its lower rim.</summary>
    public const float NoticeSize = 136f;

    private const int NoticeBeads = 12;

    /// <summary>The small clock that counts the last minute of play down in a corner.</summary>
    private static void Notice(SceneBuilder s, SceneObject root, TimerHandler timer)
    {
        float size = NoticeSize;
        var clock = s.Image("Rest Notice", "Overlays/RestClock", NoticeSpot, (size, size), root);
        clock.RaycastTarget = false;
        clock.Owner.PassThrough = true;
        var notice = root.Add<RestNotice>();
        notice.Timer = timer;
        notice.Clock = clock.Owner;
        notice.Chime = s.Clip("Sfx/Chime");

        // The clock picture is drawn on a square; its face sits a little below the middle.
        float faceY = (Art.OverlayArt.ClockFaceY - 0.5f) * size, radius = Art.OverlayArt.ClockBeadRadius * size;
        var beads = new SceneObject?[NoticeBeads];
        for (int i = 0; i < beads.Length; i++)
        {
            float angle = i * MathF.Tau / beads.Length;
            var bead = s.Image("Rest Notice Bead " + i, "Buttons/HoldBead",
                (radius * MathF.Sin(angle), faceY - radius * MathF.Cos(angle)), (size * 0.085f, size * 0.085f), clock.Owner);
            bead.RaycastTarget = false;
            bead.Color = Color.Hex(0x9A6BFF);
            beads[i] = bead.Owner;
        }
        notice.Beads = beads;
        var seconds = s.Label("Rest Notice Seconds", "", (0, size * 0.36f), (size, size * 0.3f), size * 0.24f, Color.White, clock.Owner);
        seconds.Outline = MenuKit.Ink;
        notice.Seconds = seconds;
    }
}

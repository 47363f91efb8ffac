using Glimmer.Art;
using Glimmer.Gallery;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Sound;

namespace Glimmer;

/// <summary>Everything the game is made of: the shared pictures and sounds, then each subsystem's own.</summary>
public static class GlimmerGame
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = SceneNames.MainMenu;

    public static SceneCatalogue Catalogue()
    {
        var c = new SceneCatalogue { HostCreated = OnHostCreated };
        ArtCatalogue.Register(c.Resources);
        SoundBank.Register(c.Resources);
        GameKit.Register(c);
        ShellScenes.Register(c);
        FishGames.FishGames.Register(c);
        WheelGame.WheelGame.Register(c);
        Peacock.PeacockColourGame.Register(c);
        Peacock.PeacockFeatherGame.Register(c);
        DragGames.LetterDragGame.Register(c);
        Tracing.TracingGame.Register(c);
        LetterGames.FindingGames.Register(c);
        LetterGames.NameGame.Register(c);
        Parents.ParentsPageScene.Register(c);
        GalleryScenes.Register(c);
        return c;
    }

    private static void OnHostCreated(GameHost host)
    {
        host.Ui.ClickSound = host.Resources.Clip("Sfx/Click");
        MusicPreference.Follow(host);
        // The grown-ups' volumes and voices hold from the first frame.
        ParentChoices.Of(host).ApplySound(0f);
    }
}

/*
 * Lays out a test screen where each button triggers one piece of the game kit through a KitGallery
 * behaviour. Build creates that behaviour first, binds the buttons to its methods, then fills in
 * the pieces those methods use.
 */
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Gallery;

/// <summary>The game kit on one screen: a button for each piece, the score and the pause button.</summary>
public static class KitGalleryScene
{
    public const string DialogText = "A board from the game kit. Tap the cross, or press Escape, to close it.";

    public static void Build(SceneBuilder s)
    {
        s.Camera(5f, Color.Hex(0xDDE6F0));
        s.Backdrop("Background", "Backgrounds/Gallery");
        var gallery = s.Object("Kit Gallery").Add<KitGallery>();
        s.Title("Game kit", (960, 110), width: 640);
        gallery.Score = s.ScoreLabel(at: (420, 110));

        (string name, string caption, string colour, Action show)[] pieces =
        [
            ("Praise", "Praise", "WidePink", gallery.ShowPraise),
            ("Score", "Score +1", "WideBlue", gallery.AddPoint),
            ("Dialog", "Dialog", "WideOrange", gallery.ShowDialog),
            ("One Star", "One star", "WideGreen", gallery.OneStar),
            ("Two Stars", "Two stars", "WideGreen", gallery.TwoStars),
            ("Three Stars", "Three stars", "WideGreen", gallery.ThreeStars),
        ];
        for (int i = 0; i < pieces.Length; i++)
        {
            var (name, caption, colour, show) = pieces[i];
            // Three to a row: index 4 lands in column 1, row 1, at (960, 720).
            s.WideButton(name + " Button", caption, colour, (500 + (i % 3) * 460, 500 + (i / 3) * 220), width: 420).OnClick(show);
        }

        gallery.Dialog = s.DialogBoard("Kit Dialog", "A dialog", DialogText, small: true);
        gallery.Praise = s.PraisePopup();
        s.PauseControls(SceneNames.MainMenu);
        gallery.Congratulations = s.CongratulationPanel("Well done!", next: gallery.NextRound, retry: gallery.PlayAgain, home: gallery.BackToGallery);
        // Added after the panels are built because BackKey clicks the first usable button in its
        // list, so a panel's button listed earlier gets Escape before this one.
        s.BackKeyOf().Buttons.Add(s.IconButton("Gallery", "Back", (110, 110)).OnClick(gallery.BackToGallery));
    }
}

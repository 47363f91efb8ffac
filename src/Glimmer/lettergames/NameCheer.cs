using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The congratulation screen's own part: when the controller shows it, it writes the finished name into
/// the board's title and lets the panel give its three stars and fanfare (all on real time, as the game is frozen).
/// </summary>
public sealed class NameCheer : Behaviour
{
    public Congratulations? Panel;
    public Label? Word;
    public QorletterManager? Manager;

    protected override void OnShownChanged(bool shown)
    {
        if (!shown) return;
        if (Word is not null && Manager is not null) Word.Text = "Well done, " + TitleLetters(Manager.collectWord) + "!";
        if (Panel is { StarsShown: 0 }) Panel.Show(Congratulations.MaxStars);
    }

    /// <summary>The word as its title shows it: capitals A to Z and its spaces.</summary>
    public static string TitleLetters(string word)
    {
        var b = new System.Text.StringBuilder(word.Length);
        foreach (char ch in word.ToUpperInvariant())
            if (ch is >= 'A' and <= 'Z' or ' ') b.Append(ch);
        return b.ToString().Trim();
    }
}

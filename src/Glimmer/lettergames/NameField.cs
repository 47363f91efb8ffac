using System.Text;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The name panel's wiring between the text field, the letter keyboard and the controller. The field
/// shows the name as the title will: it keeps only the letters A to Z, in capitals (accents fold to
/// their letter, so "Zoé" comes out "ZOE"); a digit, a sign or a space typed on a real keyboard is
/// left out and the field gives a little wiggle. <see cref="QorletterManager.CharacterLength"/> holds
/// those same letters for the controller's length rule, and the five dots show it filling. A press of
/// Done or Enter that the controller refuses leaves the panel open; then the board shakes, a soft
/// "boop-boop" sounds, and the dots still hollow hop.
/// </summary>
public sealed class NameField : Behaviour
{
    public const int LongestName = 12;
    public const float RefusedVolume = 0.5f;

    public TextInput? Field;
    public QorletterManager? Manager;
    public AudioClip? Refused;
    public NameDots? Dots;

    /// <summary>Shakes the whole board when a name is refused.</summary>
    public NameShake? Board;

    /// <summary>Wiggles the field when it leaves out what was typed.</summary>
    public NameShake? FieldWiggle;

    /// <summary>The OK key, which Enter on the keyboard presses.</summary>
    public Button? Ok;

    private bool _leftOut;

    protected override void Awake()
    {
        if (Field is not null)
        {
            Field.MaxLength = LongestName;
            Field.Filter = KeepLetter;
            Field.Changed += OnTextChanged;
            Field.Submitted += OnSubmitted;
        }
        ShowLetters("");
    }

    protected override void OnShownChanged(bool shown)
    {
        if (shown) TakeTheKeyboard();
    }

    protected override void Update()
    {
        // A tap anywhere on the panel takes the focus off the field; typing should still go in.
        if (Field is not null && Game.Input.Focus is null) TakeTheKeyboard();
        if (!_leftOut) return;
        _leftOut = false;
        FieldWiggle?.Play();
    }

    private void TakeTheKeyboard()
    {
        if (Field is null) return;
        Field.Focus();
        Field.CaretToEnd();
    }

    /// <summary>A letter key: types its letter where the caret is.</summary>
    public void TypeLetter(string letter)
    {
        if (Field is null) return;
        TakeTheKeyboard();
        Field.Insert(letter);
    }

    /// <summary>The delete key: takes back the last letter.</summary>
    public void DeleteLetter()
    {
        if (Field is null) return;
        TakeTheKeyboard();
        Field.DeleteBack();
    }

    /// <summary>Bound after the controller's OK: a name it refused leaves the panel up, so say so.</summary>
    public void AfterOk()
    {
        if (Manager?.EnterTheNamePanel is not { ActiveSelf: true }) return;
        Board?.Play();
        Dots?.PointAtTheMissing();
        if (Refused is not null) Game.Audio.PlayOneShot(Refused, RefusedVolume);
        TakeTheKeyboard();
    }

    /// <summary>Closes the panel without a name: the start panel stays as it was, name button and all.</summary>
    public void CloseNamePanel()
    {
        if (Manager is null) return;
        Manager.EnterTheNamePanel?.SetActive(false);
        Manager.setPassBtn?.SetActive(true);
        if (Field is not null) Field.Text = "";
    }

    private void OnSubmitted(string text)
    {
        // Enter on the keyboard is the OK key.
        Ok?.Click();
    }

    /// <summary>The field's filter: a letter the title can show, in capitals, or nothing.</summary>
    private char KeepLetter(char ch)
    {
        // An accent riding on the letter before it belongs to that letter, which has been folded.
        if (AccentFold.IsLooseAccent(ch)) return '\0';
        char letter = TitleLetter(ch);
        if (letter == '\0' || (Field is not null && Field.Text.Length >= Field.MaxLength)) _leftOut = true;
        return letter;
    }

    private void OnTextChanged(string text)
    {
        string tidy = Tidy(text);
        if (tidy != text && Field is not null)
        {
            Field.Text = tidy;
            return;
        }
        ShowLetters(tidy);
    }

    private void ShowLetters(string letters)
    {
        if (Manager?.CharacterLength is { } label) label.Text = letters;
        Dots?.Show(letters.Length);
    }

    /// <summary>The letter of the title that <paramref name="ch"/> stands for ("é" is E), or '\0' for none.</summary>
    public static char TitleLetter(char ch)
    {
        char up = char.ToUpperInvariant(AccentFold.Fold(ch));
        return up is >= 'A' and <= 'Z' ? up : '\0';
    }

    /// <summary>The letters of <paramref name="text"/> that the title can show, in capitals.</summary>
    public static string Tidy(string text)
    {
        bool clean = true;
        foreach (char ch in text)
            if (TitleLetter(ch) != ch) clean = false;
        if (clean) return text;
        var b = new StringBuilder(text.Length);
        foreach (char ch in text)
            if (TitleLetter(ch) is not '\0' and var letter) b.Append(letter);
        return b.ToString();
    }
}

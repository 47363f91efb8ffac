using System.Numerics;
using System.Text;
using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The name panel's wiring between the text field, the letter keyboard and the controller. Typed
/// text is tidied as it comes in (accents fold to their letter, so "Zoé" is typed as "Zoe"), and
/// <see cref="QorletterManager.CharacterLength"/> shows the name as the title will show it: its
/// letters A to Z in capitals. The controller's length rule counts that, so a name needs five real
/// letters; digits, signs and pictures are allowed in the field but never count. A press of OK that
/// the controller refuses leaves the panel open; then the hint under the field gives a little shake.
/// </summary>
public sealed class NameField : Behaviour
{
    public const int LongestName = 12;
    public const float ShakeSeconds = 0.5f;
    public const float ShakePixels = 18f;

    public TextInput? Field;
    public QorletterManager? Manager;
    public Label? Hint;
    public AudioClip? Refused;

    /// <summary>The OK key, which Enter on the keyboard presses.</summary>
    public Button? Ok;

    private readonly StringBuilder _letters = new();
    private Vector3 _hintHome;
    private float _shake = float.MaxValue;

    protected override void Awake()
    {
        if (Field is not null)
        {
            Field.MaxLength = LongestName;
            Field.Changed += OnTextChanged;
            Field.Submitted += OnSubmitted;
        }
        if (Hint is not null) _hintHome = Hint.Owner.LocalPosition;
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
        if (Hint is null || _shake > ShakeSeconds) return;
        _shake += Game.Time.UnscaledDelta;
        float k = Math.Clamp(_shake / ShakeSeconds, 0f, 1f);
        float dx = MathF.Sin(k * MathF.Tau * 3f) * ShakePixels * (1f - k);
        Hint.Owner.LocalPosition = _hintHome + new Vector3(dx, 0f, 0f);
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
        _shake = 0f;
        if (Refused is not null) Game.Audio.PlayOneShot(Refused, 0.5f);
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

    private void ShowLetters(string text)
    {
        if (Manager?.CharacterLength is not { } label) return;
        _letters.Clear();
        foreach (char ch in text)
        {
            char up = char.ToUpperInvariant(ch);
            if (up is >= 'A' and <= 'Z') _letters.Append(up);
        }
        label.Text = _letters.ToString();
    }

    /// <summary>
    /// The text as the field keeps it: accents taken off their letters, and no control characters or
    /// broken halves of characters.
    /// </summary>
    public static string Tidy(string text)
    {
        var b = new StringBuilder(text.Length);
        foreach (char ch in text)
        {
            if (char.IsControl(ch) || AccentFold.IsLooseAccent(ch)) continue;
            b.Append(AccentFold.Fold(ch));
        }
        // Drop a surrogate left without its partner (a long paste cut at the length limit).
        for (int i = b.Length - 1; i >= 0; i--)
        {
            char ch = b[i];
            bool pairedHigh = char.IsHighSurrogate(ch) && i + 1 < b.Length && char.IsLowSurrogate(b[i + 1]);
            bool pairedLow = char.IsLowSurrogate(ch) && i > 0 && char.IsHighSurrogate(b[i - 1]);
            if (char.IsSurrogate(ch) && !pairedHigh && !pairedLow) b.Remove(i, 1);
        }
        return b.ToString();
    }
}

namespace Glimmer.Platform;

/// <summary>
/// A one-line text field: tap to focus, type, Backspace to delete, Enter to finish. The text is drawn
/// left-aligned with a blinking caret while focused, or the <see cref="Placeholder"/> when empty.
/// </summary>
public sealed class TextInput : Behaviour, IPointerClickHandler
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value.Length > MaxLength) value = value[..MaxLength];
            if (value == _text) return;
            _text = value;
            Caret = Math.Min(Caret, _text.Length);
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Longest text the field takes.</summary>
    public int MaxLength { get; set; } = 16;

    /// <summary>
    /// What the field keeps of each typed character: the character to insert, or '\0' to leave it
    /// out, so the field shows only what the game will use. Null keeps every printable character.
    /// Text set through <see cref="Text"/> is taken as it is.
    /// </summary>
    public Func<char, char>? Filter { get; set; }

    /// <summary>Caret index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    public bool Focused => Game.Input.Focus == this;

    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 56f;
    public Color Color { get; set; } = Color.Hex(0x23305E);
    public Color PlaceholderColor { get; set; } = Color.Hex(0x23305E, 0.4f);

    /// <summary>Raised with the new text after every change.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    public void Focus() => Game.Input.Focus = this;

    private string? _shown;
    private string? _shownFrom;

    /// <summary>What is drawn: the text with a blinking caret while focused, else the placeholder when empty.</summary>
    internal string DisplayText(out bool placeholder)
    {
        placeholder = _text.Length == 0 && !Focused;
        if (placeholder) return Placeholder;
        if (!Focused || ((long)(Game.Time.UnscaledNow * 2.0) & 1) == 1) return _text;
        if (!ReferenceEquals(_shownFrom, _text))
        {
            _shownFrom = _text;
            _shown = _text.Insert(Caret, "|");
        }
        return _shown!;
    }

    public void OnPointerClick(PointerEvent e)
    {
        Focus();
        Caret = _text.Length;
    }

    internal void Typed(string chars) => Insert(chars);

    /// <summary>
    /// Types <paramref name="chars"/> at the caret, as the keyboard does (an on-screen keyboard calls
    /// this): control characters are skipped, each character goes through <see cref="Filter"/>, and
    /// what would go past <see cref="MaxLength"/> is dropped.
    /// </summary>
    public void Insert(string? chars)
    {
        if (chars is null) return;
        foreach (var typed in chars)
        {
            if (char.IsControl(typed)) continue;
            char ch = Filter is null ? typed : Filter(typed);
            if (ch == '\0' || _text.Length >= MaxLength) continue;
            var next = _text.Insert(Caret, ch.ToString());
            Caret++;
            Text = next;
        }
    }

    /// <summary>Deletes the character before the caret, as Backspace does.</summary>
    public void DeleteBack()
    {
        if (Caret <= 0 || _text.Length == 0) return;
        var next = _text.Remove(Caret - 1, 1);
        Caret--;
        Text = next;
    }

    /// <summary>Puts the caret after the last character.</summary>
    public void CaretToEnd() => Caret = _text.Length;

    internal void Key(Key keys)
    {
        if ((keys & Platform.Key.Backspace) != 0) DeleteBack();
        if ((keys & Platform.Key.Left) != 0) Caret = Math.Max(0, Caret - 1);
        if ((keys & Platform.Key.Right) != 0) Caret = Math.Min(_text.Length, Caret + 1);
        if ((keys & Platform.Key.Enter) != 0)
        {
            Game.Input.Focus = null;
            Submitted?.Invoke(_text);
        }
    }
}

using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>
/// The writing board: one letter large on its writing lines, its strokes as a soft grey guide, and the
/// child's own line in ink wherever the finger keeps to the path, stroke by stroke in teaching order.
/// Straying off the path never undoes anything: the dot waits, pulsing, where the ink stopped. The
/// win dialog's stars say how closely the line kept to the path and how often it left it.
/// </summary>
public sealed class TracingBoard : Behaviour
{
    public const int MaxStrokes = 6;
    /// <summary>
    /// The letter's size and its baseline on the screen: the font reaches 1.05 above the baseline and
    /// 0.38 below it, so with the big helper's wide guide the tallest and the deepest letters still stay
    /// on the paper.
    /// </summary>
    public const float LetterScale = 480f;
    public const float Baseline = 728f;
    public const float NormalTolerance = 60f;
    public const float HelperTolerance = 105f;
    public const float NormalSkip = 90f;
    public const float HelperSkip = 140f;

    /// <summary>The grey guide's width: with the big helper it widens with the tolerance.</summary>
    public const float NormalGuideWidth = 78f;
    public const float HelperGuideWidth = 2f * HelperTolerance - 70f;

    /// <summary>The child's line is kept only this finely, so a long slow trace never outgrows its list.</summary>
    public const float InkSpacing = 3f;
    public const float HintSeconds = 2.5f;
    public const float WinDelaySeconds = 0.9f;

    /// <summary>Each character as a one-letter string, made once so labels never build text.</summary>
    public static readonly ImmutableArray<string> Names = MakeNames();

    public SceneObject? Panel;
    public LetterPicker? Picker;
    public Polyline[] Guides = new Polyline[MaxStrokes];
    public Polyline[] Inks = new Polyline[MaxStrokes];
    public SceneObject? Dot;
    public SceneObject? Arrow;
    public Image? HelperMark;
    public Sprite? HelperOff;
    public Sprite? HelperOn;
    public Congratulations? Win;
    public Praise? Cheer;
    public AudioClip?[] Voices = new AudioClip?[26];
    public AudioClip? DigitSound;
    public AudioClip? StrokeSound;

    public readonly StrokeTracer Tracer = new();

    /// <summary>How well the letter on the board is being traced, all strokes so far.</summary>
    public readonly TraceScore Score = new();

    public int Page { get; private set; }
    public int Slot { get; private set; }
    public int StrokeIndex { get; private set; }
    public bool BigHelper { get; private set; }
    public bool Finished { get; private set; }
    public Glyph? Letter { get; private set; }

    /// <summary>Seconds left of the gentle pulse after the finger left the path.</summary>
    public float HintLeft { get; private set; }

    private Vector2 _offset;
    private bool _wasHeld;
    private float _pulse;

    protected override void Start()
    {
        if (Letter is null) Panel?.SetActive(false);
    }

    /// <summary>Opens letter <paramref name="slot"/> of page <paramref name="page"/>, clean, and says its name.</summary>
    public void Open(int page, int slot)
    {
        Page = page;
        Slot = slot;
        var p = TracePage.All[page];
        var glyph = StrokeFont.Get(p.Letters[slot], p.Style);
        Letter = glyph;
        var b = glyph.Bounds;
        _offset = new Vector2(960f - (b.Left + b.Right) * 0.5f * LetterScale, Baseline);
        for (int i = 0; i < MaxStrokes; i++)
        {
            var guide = Guides[i].Points;
            guide.Clear();
            Inks[i].Points.Clear();
            if (i >= glyph.Strokes.Count) continue;
            var stroke = glyph.Strokes[i].Points;
            for (int k = 0; k < stroke.Count; k++) guide.Add(stroke[k] * LetterScale + _offset);
        }
        Finished = false;
        Score.Clear();
        HintLeft = 0f;
        _wasHeld = false;
        Win?.Hide();
        Panel?.SetActive(true);
        BeginStroke(0);
        Say();
    }

    /// <summary>The picker's position in the store: the character traced on this board.</summary>
    public char Character => TracePage.All[Page].Letters[Slot];

    /// <summary>The big helper: a wider path to keep to, drawn wider so the child sees the room it gives.</summary>
    public void ToggleHelper()
    {
        BigHelper = !BigHelper;
        ApplyHelper();
    }

    private void ApplyHelper()
    {
        Tracer.Tolerance = BigHelper ? HelperTolerance : NormalTolerance;
        Tracer.MaxSkip = BigHelper ? HelperSkip : NormalSkip;
        float width = BigHelper ? HelperGuideWidth : NormalGuideWidth;
        for (int i = 0; i < Guides.Length; i++)
            if (Guides[i] is { } guide) guide.Width = width;
        if (HelperMark is not null) HelperMark.Sprite = BigHelper ? HelperOn : HelperOff;
    }

    public void NextLetter()
    {
        var p = TracePage.All[Page];
        Open(Page, (Slot + 1) % p.Letters.Length);
    }

    public void TraceAgain() => Open(Page, Slot);

    public void BackToLetters()
    {
        Win?.Hide();
        Letter = null;
        Panel?.SetActive(false);
        Picker?.ShowPage(Page);
    }

    private void BeginStroke(int index)
    {
        StrokeIndex = index;
        if (Letter is null || index >= Letter.Strokes.Count) return;
        Tracer.Set(Letter.Strokes[index].Points, LetterScale, _offset);
        ApplyHelper();
        Inks[index].Points.Clear();
        PlaceMarks();
    }

    protected override void Update()
    {
        if (Letter is null || Finished) return;
        var input = Game.Input;
        bool held = input.PointerHeld;
        if (held)
        {
            bool onPath = Tracer.Engaged;
            if (!Tracer.Touch(input.Pointer)) HintLeft = HintSeconds;
            if (Tracer.Inked) Ink(!onPath);
            if (Tracer.Done) StrokeDone();
        }
        else if (_wasHeld)
        {
            Tracer.Lift();
        }
        _wasHeld = held;

        if (HintLeft > 0f) HintLeft = MathF.Max(0f, HintLeft - Game.Time.Delta);
        _pulse += Game.Time.Delta;
        // A slow swell (about 1.2 beats a second), never a flash.
        float s = HintLeft > 0f ? 1f + 0.28f * MathF.Sin(_pulse * MathF.Tau * 1.2f) : 1f;
        if (Dot is not null) Dot.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>Adds where the finger is to the child's line; <paramref name="pickedUp"/> when it has just come back onto the path.</summary>
    private void Ink(bool pickedUp)
    {
        var ink = Inks[StrokeIndex].Points;
        var at = Tracer.InkPoint;
        if (pickedUp || ink.Count == 0 || Vector2.DistanceSquared(ink[^1], at) >= InkSpacing * InkSpacing)
        {
            if (ink.Count == ink.Capacity) Thin(ink);
            ink.Add(at);
        }
        else
        {
            ink[^1] = at;
        }
        PlaceMarks();
    }

    /// <summary>Drops every other point in place (the ends kept), so a very long line keeps its shape without growing.</summary>
    private static void Thin(List<Vector2> ink)
    {
        int n = 0;
        for (int i = 0; i < ink.Count - 1; i += 2) ink[n++] = ink[i];
        ink[n++] = ink[^1];
        ink.RemoveRange(n, ink.Count - n);
    }

    private void StrokeDone()
    {
        Tracer.Lift();
        Score.Add(Tracer);
        if (StrokeSound is not null) Game.Audio.PlayOneShot(StrokeSound, 0.6f);
        if (Letter is not null && StrokeIndex + 1 < Letter.Strokes.Count)
        {
            BeginStroke(StrokeIndex + 1);
            return;
        }
        Finished = true;
        HintLeft = 0f;
        Dot?.SetActive(false);
        Arrow?.SetActive(false);
        LetterPicker.MarkTraced(Game.Settings, Page, Slot);
        Say();
        Cheer?.Cheer();
        Invoke(ShowWin, WinDelaySeconds);
    }

    private void ShowWin()
    {
        if (Finished) Win?.Show(Score.Stars);
    }

    private void PlaceMarks()
    {
        if (Tracer.Count == 0) return;
        var at = Tracer.InkEnd;
        if (Dot is not null)
        {
            Dot.SetActive(true);
            Dot.LocalPosition = new Vector3(at.X, at.Y, 0);
        }
        if (Arrow is null) return;
        // The arrow sits a little ahead of the ink and points the way on.
        var path = Tracer.Path;
        int ahead = Math.Min(Tracer.Count - 1, Tracer.Progress + 12);
        var dir = path[ahead] - at;
        if (dir.LengthSquared() < 1f || Tracer.Progress == ahead)
        {
            Arrow.SetActive(false);
            return;
        }
        Arrow.SetActive(true);
        var mid = at + dir * 0.75f;
        Arrow.LocalPosition = new Vector3(mid.X, mid.Y, 0);
        Arrow.LocalRotation = MathF.Atan2(-dir.Y, dir.X) * (180f / MathF.PI);
    }

    private void Say()
    {
        char c = char.ToUpperInvariant(Character);
        var clip = c is >= 'A' and <= 'Z' ? Voices[c - 'A'] : DigitSound;
        if (clip is not null) Game.Audio.PlayOneShot(clip);
    }

    private static ImmutableArray<string> MakeNames()
    {
        var names = new string[128];
        for (int i = 0; i < names.Length; i++) names[i] = ((char)i).ToString();
        return [.. names];
    }
}

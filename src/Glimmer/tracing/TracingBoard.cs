using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>
/// The writing board: one letter large on its writing lines, its strokes as a soft grey guide, and the
/// child's ink following the finger stroke by stroke in teaching order. Straying off the path never
/// undoes anything: the dot waits, pulsing, where the ink stopped.
/// </summary>
public sealed class TracingBoard : Behaviour
{
    public const int MaxStrokes = 6;
    public const float LetterScale = 500f;
    public const float Baseline = 810f;
    public const float NormalTolerance = 60f;
    public const float HelperTolerance = 105f;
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
    public Congratulations? Win;
    public Praise? Cheer;
    public AudioClip?[] Voices = new AudioClip?[26];
    public AudioClip? DigitSound;
    public AudioClip? StrokeSound;

    public readonly StrokeTracer Tracer = new();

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
        HintLeft = 0f;
        _wasHeld = false;
        Win?.Hide();
        Panel?.SetActive(true);
        BeginStroke(0);
        Say();
    }

    /// <summary>The picker's position in the store: the character traced on this board.</summary>
    public char Character => TracePage.All[Page].Letters[Slot];

    public void ToggleHelper()
    {
        BigHelper = !BigHelper;
        Tracer.Tolerance = BigHelper ? HelperTolerance : NormalTolerance;
        Tracer.MaxSkip = BigHelper ? 140f : 90f;
        if (HelperMark is not null) HelperMark.Color = BigHelper ? Color.White : new Color(1f, 1f, 1f, 0.6f);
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
        Tracer.Tolerance = BigHelper ? HelperTolerance : NormalTolerance;
        Tracer.Set(Letter.Strokes[index].Points, LetterScale, _offset);
        var ink = Inks[index].Points;
        ink.Clear();
        ink.Add(Tracer.Path[0]);
        PlaceMarks();
    }

    protected override void Update()
    {
        if (Letter is null || Finished) return;
        var input = Game.Input;
        bool held = input.PointerHeld;
        if (held)
        {
            if (!Tracer.Touch(input.Pointer)) HintLeft = HintSeconds;
            Ink();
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

    private void Ink()
    {
        var ink = Inks[StrokeIndex].Points;
        var path = Tracer.Path;
        for (int i = ink.Count; i <= Tracer.Progress; i++) ink.Add(path[i]);
        PlaceMarks();
    }

    private void StrokeDone()
    {
        Tracer.Lift();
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
        if (Finished) Win?.Show(BigHelper ? 2 : 3);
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

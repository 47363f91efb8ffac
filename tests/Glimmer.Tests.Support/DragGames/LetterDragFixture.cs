using System.Numerics;
using Glimmer.DragGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;

namespace Glimmer.Tests.DragGames;

/// <summary>Drivers on the letter-drag scenes, and the letters and slots on screen by name.</summary>
public static class LetterDragFixture
{
    public const string Capital = "DragABCD";
    public const string Small = "DragABCD1";
    public const string Cursive = "DragABCD2";

    /// <summary>Seconds from a group's last letter to its congratulation pop-up, and a frame to spare.</summary>
    public const float ToPopUpSeconds = Slot.PraiseDelaySeconds + Slot.PraiseSeconds + 0.05f;

    /// <summary>The scene with its start panel tapped away, as a child would.</summary>
    public static (GameDriver D, GameManager Gm) Playing(string scene = Capital)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var gm = d.Find<GameManager>()!;
        // The start board pops in before its button can be hit.
        d.Run(0.5f);
        d.TapButton(nameof(GameManager.HideRsPanel));
        return (d, gm);
    }

    public static string Name(char letter) => letter + "_Letter";

    /// <summary>The draggable letter of that name on screen, still free.</summary>
    public static SceneObject Letter(GameDriver d, char letter)
    {
        foreach (var l in d.FindAll<DragObject>())
            if (l.Owner.Name == Name(letter) && l.Enabled && l.Owner.ActiveInHierarchy) return l.Owner;
        throw new InvalidOperationException($"No free letter {letter} on screen.");
    }

    /// <summary>The slot of that name on screen.</summary>
    public static Slot SlotOf(GameDriver d, char letter)
    {
        foreach (var s in d.FindAll<Slot>())
            if (s.Owner.Name == Name(letter) && s.Owner.ActiveInHierarchy) return s;
        throw new InvalidOperationException($"No slot {letter} on screen.");
    }

    /// <summary>Drags a letter onto a slot through real pointer moves.</summary>
    public static void Drop(GameDriver d, char letter, char slot) => d.Drag(Letter(d, letter), SlotOf(d, slot).Owner);

    /// <summary>Places the letters from <paramref name="first"/> to <paramref name="last"/>, each on its own slot, and moves on past every group end on the way.</summary>
    public static void PlaceThrough(GameDriver d, GameManager gm, char first, char last)
    {
        for (char c = first; c <= last; c++)
        {
            Drop(d, c, c);
            d.Frame();
            if (!GameManager.IsGroupEnd(Slot.count) || c == last) continue;
            d.Run(ToPopUpSeconds);
            d.TapButton(nameof(GameManager.LoadPanel));
            d.Frame();
        }
    }

    public static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    public static float MusicVolume(GameManager gm) => gm.BG_Music!.Get<AudioSource>()!.Volume;
}

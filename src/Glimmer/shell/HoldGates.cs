using Glimmer.Art;
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Builds the grown-ups' gates of the main menu and the rest window.</summary>
public static class HoldGates
{
    /// <summary>
    /// A grown-ups' gate: a button that acts only after a <see cref="HoldToConfirm.DefaultHoldSeconds"/>
    /// hold, while a ring of beads (<paramref name="ringName"/> Track and Bead 0, 1, …) fills round it. A
    /// tap is answered by the usual click and a little shake of the gate's hint (the button itself unless
    /// one is set), and lets nothing through. The leave gate and the grown-ups' page share it.
    /// </summary>
    public static HoldToConfirm HoldGate(this SceneBuilder s, string name, string ringName, string picture, (float X, float Y) at,
        float size, float ring, SceneObject? parent, Action confirmed)
    {
        var gate = s.Button(name, picture, at, (size, size), parent);
        var hold = gate.Owner.Add<HoldToConfirm>();
        gate.OnClick(hold.Nudge);
        hold.OnConfirmed(confirmed);
        hold.Hint = gate.Owner;
        hold.Done = s.Clip("Sfx/Chime");
        var track = s.Image(ringName + " Track", "Buttons/HoldTrack", (0, 0), (ring, ring), gate.Owner);
        track.RaycastTarget = false;
        var beads = new SceneObject?[ButtonArt.HoldBeads];
        for (int i = 0; i < beads.Length; i++)
        {
            // Clockwise from the top.
            float angle = i * MathF.Tau / beads.Length;
            float r = ring * ButtonArt.BeadRadius, bead = ring * ButtonArt.BeadShare;
            var dot = s.Image(ringName + " Bead " + i, "Buttons/HoldBead", (r * MathF.Sin(angle), -r * MathF.Cos(angle)), (bead, bead), gate.Owner);
            dot.RaycastTarget = false;
            dot.Color = HoldColour(i / (float)(beads.Length - 1));
            dot.Owner.SetActive(false);
            beads[i] = dot.Owner;
        }
        hold.Beads = beads;
        return hold;
    }

    /// <summary>The ring runs from green through gold to orange as it fills.</summary>
    private static Color HoldColour(float t)
    {
        var green = Color.Hex(0x6CCB4F);
        var gold = Color.Hex(0xFFD23F);
        var orange = Color.Hex(0xFF9A3C);
        return t < 0.5f ? Color.Lerp(green, gold, t * 2f) : Color.Lerp(gold, orange, t * 2f - 1f);
    }
}

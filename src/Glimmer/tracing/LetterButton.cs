using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>One letter on the picker: opens that letter for tracing and shows its gold star once traced.</summary>
public sealed class LetterButton : Behaviour
{
    public LetterPicker? Picker;
    public int Slot;
    public Label? Letter;
    public SceneObject? Star;

    public void Open() => Picker?.OpenSlot(Slot);
}

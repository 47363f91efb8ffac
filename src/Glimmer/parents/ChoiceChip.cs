using Glimmer.Platform;

namespace Glimmer.Parents;

/// <summary>One choice on the grown-ups' settings: which setting it is for, and the value it picks.</summary>
public sealed class ChoiceChip : Behaviour
{
    public ParentSetting Setting;
    public int Value;
    public ParentsPage? Page;
    public Image? Face;

    /// <summary>Picks this chip's value.</summary>
    public void Press() => Page?.Choose(this);
}

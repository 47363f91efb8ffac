namespace Glimmer.Kit;

/// <summary>The kinds of move the guide hand can show.</summary>
public enum GuideMoveKind
{
    None,
    Tap,
    Drag,
    Trace,
}

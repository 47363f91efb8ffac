using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>A board over a dimmed screen with its own close button; opening pops it in.</summary>
public sealed class DialogBoard : Behaviour
{
    public SceneObject? Board;
    public Button? CloseButton;
    public Label? Title;
    public Label? Body;

    public bool IsOpen => Owner.ActiveSelf;

    protected override void Awake() => Owner.SetActive(false);

    public void Open() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);
}

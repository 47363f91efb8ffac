using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// The back key (Escape) presses the first shown button of <see cref="Buttons"/>: a screen lists its
/// panels' close buttons first and its own back button last.
/// </summary>
public sealed class BackKey : Behaviour
{
    public List<Button> Buttons = new();

    protected override void Update()
    {
        if (!Game.Input.WentDown(Key.Back)) return;
        for (int i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            if (b.IsDestroyed || !b.Owner.ActiveInHierarchy || !b.Interactable) continue;
            b.Click();
            return;
        }
    }
}

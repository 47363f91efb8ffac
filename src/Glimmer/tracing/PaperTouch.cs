using Glimmer.Platform;

namespace Glimmer.Tracing;

/// <summary>
/// The writing paper takes the presses on it, so a press that starts a line is not answered as a tap
/// on nothing; the guide answers the ones that could not start it.
/// </summary>
public sealed class PaperTouch : Behaviour, IPointerDownHandler
{
    public TracingGuide? Guide;

    public void OnPointerDown(PointerEvent e) => Guide?.PaperPressed(e.ScreenPosition);
}

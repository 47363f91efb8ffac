using System.Numerics;
using Raylib_cs;

namespace Glimmer.Desktop;

/// <summary>
/// Switches between a normal window and borderless fullscreen. Borderless rather than exclusive
/// fullscreen: the monitor keeps its resolution, so the game is drawn sharp and the switch is quick.
/// The windowed size and place are put back on the way out.
/// </summary>
internal sealed class WindowMode
{
    private int _windowedWidth;
    private int _windowedHeight;
    private Vector2 _windowedPosition;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's size and place when not in full screen (what it will return to, while in it).</summary>
    public WorkArea Windowed()
    {
        RaylibThread.Window();
        if (IsFullscreen && _windowedWidth > 0 && _windowedHeight > 0)
            return new WorkArea((int)_windowedPosition.X, (int)_windowedPosition.Y, _windowedWidth, _windowedHeight);
        var position = Raylib.GetWindowPosition();
        return new WorkArea((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Toggle()
    {
        RaylibThread.Window();
        if (!IsFullscreen)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            _windowedPosition = Raylib.GetWindowPosition();
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            if (_windowedWidth > 0 && _windowedHeight > 0)
            {
                Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
                Raylib.SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
            }
        }
    }
}

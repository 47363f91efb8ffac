namespace Glimmer.Desktop;

/// <summary>
/// A clean-up run on a background thread and waited for only so long. Some sound servers take a
/// second or more to let go of a stream; the app must not sit on the screen waiting for that, and the
/// process ending releases the device just as well.
/// </summary>
internal sealed class BoundedClose
{
    private readonly Thread _thread;

    private BoundedClose(Action close, Action<Exception> failed)
    {
        _thread = new Thread(() =>
        {
            try
            {
                close();
            }
            catch (Exception e)
            {
                failed(e);
            }
        })
        {
            IsBackground = true, // left running, it must not keep the process alive
            Name = "Glimmer close",
        };
    }

    /// <summary>Starts <paramref name="close"/>; a throw is handed to <paramref name="failed"/> on the background thread.</summary>
    public static BoundedClose Start(Action close, Action<Exception> failed)
    {
        var started = new BoundedClose(close, failed);
        started._thread.Start();
        return started;
    }

    /// <summary>Waits up to <paramref name="limit"/>; true when the clean-up has finished.</summary>
    public bool Wait(TimeSpan limit) => _thread.Join(limit < TimeSpan.Zero ? TimeSpan.Zero : limit);
}

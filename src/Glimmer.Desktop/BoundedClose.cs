namespace Glimmer.Desktop;

/// <summary>
/// A call into the sound library run on a background thread and waited for only so long. Some sound
/// servers take a second or more to let go of a stream, and one that died or hangs may never answer;
/// the app must not sit on the screen waiting for that, and the process ending releases the device
/// just as well. Opening the device goes the same way.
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
            Name = "Glimmer sound device",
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

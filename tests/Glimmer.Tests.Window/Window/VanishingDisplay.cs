using System.Diagnostics;
using System.Net.Sockets;

namespace Glimmer.Tests.Window;

/// <summary>
/// A display that answers once and then is gone: an X server of its own (Xvfb) behind a socket that
/// passes the first connection through and then closes, the way a display can go away just after a
/// game has checked it and before its window library connects.
/// </summary>
public sealed class VanishingDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly Process _server;
    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly List<Socket> _open = new();

    private VanishingDisplay(Process server, Socket listener, string socketPath, string display)
    {
        _server = server;
        _listener = listener;
        _socketPath = socketPath;
        Display = display;
    }

    /// <summary>What DISPLAY names it.</summary>
    public string Display { get; }

    /// <summary>Why it cannot be made here, or null when it can.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "X displays are for Linux";
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, "Xvfb"))) return null;
        return "no Xvfb here (Debian: xvfb)";
    }

    public static VanishingDisplay Start()
    {
        // The server picks a free display number itself and says which.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        if (number is null) throw new InvalidOperationException("Xvfb did not start");
        string real = Path.Combine(SocketFolder, "X" + number.Trim());

        // A free number for the passing socket, well away from the ones servers take.
        for (int n = 400; n < 500; n++)
        {
            string path = Path.Combine(SocketFolder, "X" + n);
            if (File.Exists(path) || File.Exists($"/tmp/.X{n}-lock")) continue;
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint(path));
            }
            catch (SocketException)
            {
                listener.Dispose();
                continue;
            }
            listener.Listen(4);
            var display = new VanishingDisplay(server, listener, path, ":" + n);
            _ = Task.Run(() => display.PassOnce(real));
            return display;
        }
        server.Kill();
        throw new InvalidOperationException("no free display number between 400 and 499");
    }

    private async Task PassOnce(string real)
    {
        try
        {
            var client = await _listener.AcceptAsync();
            // Gone for everyone after the first.
            _listener.Close();
            File.Delete(_socketPath);
            var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            await upstream.ConnectAsync(new UnixDomainSocketEndPoint(real));
            lock (_open)
            {
                _open.Add(client);
                _open.Add(upstream);
            }
            await Task.WhenAll(Pump(client, upstream), Pump(upstream, client));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
        {
            // The game or the test hung up.
        }
    }

    private static async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[65536];
        try
        {
            int n;
            while ((n = await from.ReceiveAsync(buffer, SocketFlags.None)) > 0) await to.SendAsync(buffer.AsMemory(0, n), SocketFlags.None);
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        try { File.Delete(_socketPath); } catch (IOException) { }
        lock (_open)
            foreach (var s in _open) s.Dispose();
        try
        {
            _server.Kill();
            _server.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }
}

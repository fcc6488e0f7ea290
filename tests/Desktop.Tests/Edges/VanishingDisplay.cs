using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>
/// A display that serves its first few clients and then is gone: a private X server reached
/// through a loopback relay (DISPLAY=127.0.0.1:N) that passes on that many connections and closes
/// every later one at once, as a server that went away between the program's checks would.
/// </summary>
internal sealed class VanishingDisplay : IDisposable
{
    private readonly Process server;
    private readonly TcpListener relay = new(IPAddress.Loopback, 0);
    private readonly string socketPath;
    private readonly int served;
    private readonly CancellationTokenSource stop = new();

    public VanishingDisplay(int served)
    {
        this.served = served;
        int number = XvfbRun.FreeDisplayNumber();
        socketPath = $"/tmp/.X11-unix/X{number}";
        server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-nolisten", "tcp", "-screen", "0", "640x480x24"]) { RedirectStandardError = true })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (!File.Exists(socketPath) && DateTime.UtcNow < until && !server.HasExited)
        {
            Thread.Sleep(50);
        }
        relay.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>The DISPLAY value that reaches the relay (X over TCP listens on 6000 + the display number).</summary>
    public string Display => "127.0.0.1:" + (((IPEndPoint)relay.LocalEndpoint).Port - 6000).ToString(CultureInfo.InvariantCulture);

    public bool Running => File.Exists(socketPath) && !server.HasExited;

    public void Dispose()
    {
        stop.Cancel();
        relay.Stop();
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        stop.Dispose();
    }

    private async Task Accept()
    {
        for (int n = 0; !stop.IsCancellationRequested; n++)
        {
            TcpClient client;
            try
            {
                client = await relay.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            if (n >= served)
            {
                client.Dispose();
                continue;
            }
            var x = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            await x.ConnectAsync(new UnixDomainSocketEndPoint(socketPath));
            var network = new NetworkStream(x, ownsSocket: true);
            _ = Pump(client.GetStream(), network, client);
            _ = Pump(network, client.GetStream(), client);
        }
    }

    private static async Task Pump(Stream from, Stream to, TcpClient client)
    {
        try
        {
            await from.CopyToAsync(to);
        }
        catch (IOException)
        {
            // either side went away
        }
        client.Dispose();
        await to.DisposeAsync();
    }
}

/*
 * Stands in for a time service that hangs, babbles or floods. The constructor starts listening and
 * leaves an accept loop running in the background, which hands each connection to a task of its
 * own. Those tasks raise the request count while the test thread reads it, so both sides use
 * atomic access. Dispose cancels the shared token and stops the listener, which ends the loop and
 * whatever the connections are waiting for.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TinyTrials.Game.Tests.Rewards;

/// <summary>A misbehaving time service on a loopback port: it counts the requests it gets and answers each as told.</summary>
public sealed class FakeTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of several tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Mode mode;
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public FakeTimeServer(Mode mode)
    {
        this.mode = mode;
        // Listening starts before the loop runs, so an early client is queued rather than refused,
        // and Url can already read the chosen port.
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public enum Mode
    {
        /// <summary>Reads the request and never answers.</summary>
        Hang,

        /// <summary>Answers 200 with words that are no time.</summary>
        Garbage,

        /// <summary>Answers 200 with ten megabytes and no length given.</summary>
        Huge,
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/MobileGames/time.php";

    public int Requests => Volatile.Read(ref requests);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                // Cancelling or stopping the listener makes the accept throw, and this is the
                // normal way out of the loop.
                return;
            }
            // Not awaited, so a hanging connection does not keep the next one from being accepted
            // and counted.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var buffer = new byte[4096];
        try
        {
            _ = await stream.ReadAsync(buffer, stop.Token);
            // Counted once the first bytes have arrived; a connection that fails before sending is
            // not a request.
            Interlocked.Increment(ref requests);
            if (mode == Mode.Hang)
            {
                // Holds the connection open until Dispose cancels the token; the exception then
                // skips the answer below.
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            // A null body here means Huge, since Hang does not get this far. Its head gives no
            // length, so the client cannot turn it down by Content-Length.
            var body = mode == Mode.Garbage ? "time is an illusion" : null;
            string head = body is null
                ? "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"
                : $"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            if (body is null)
            {
                var chunk = new byte[64 * 1024];
                Array.Fill(chunk, (byte)'7');
                // 160 chunks of 64 KiB make the ten megabytes, unless the client hangs up first
                // and the write throws.
                for (int sent = 0; sent < 10 * 1024 * 1024; sent += chunk.Length)
                {
                    await stream.WriteAsync(chunk, stop.Token);
                }
            }
        }
        catch (Exception)
        {
            // the client gave up: that is what the test wants to see
        }
    }
}

using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TinyTrials.TestServers;

/// <summary>A time service on a loopback port that counts its requests and gives each the same kind of answer, good or bad.</summary>
public sealed class TimeAnswerServer : IDisposable
{
    /// <summary>Longer than the game waits for an answer.</summary>
    private static readonly TimeSpan SlowDelay = TimeSpan.FromSeconds(12);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Answer answer;
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public TimeAnswerServer(Answer answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public enum Answer
    {
        Good,
        Year9999,
        Year0001,
        Malformed,
        Empty,
        Huge,
        Slow,
        HttpError,
        Redirect,
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/MobileGames/time.php";

    public int Requests => Volatile.Read(ref requests);

    public static string Now => DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Task.Run(() => ServeAsync(client));
            }
            catch (Exception)
            {
                return;
            }
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        try
        {
            _ = await stream.ReadAsync(new byte[4096], stop.Token);
            Interlocked.Increment(ref requests);
            if (answer == Answer.Slow)
            {
                await Task.Delay(SlowDelay, stop.Token);
            }
            await stream.WriteAsync(Encoding.ASCII.GetBytes(Response()), stop.Token);
        }
        catch (Exception)
        {
            // the game gave up on the answer: that is the point of some of them
        }
    }

    private string Response() => answer switch
    {
        Answer.Year9999 => Ok("9999-12-31 23:59:59"),
        Answer.Year0001 => Ok("0001-01-01 00:00:00"),
        Answer.Malformed => Ok("half past ten\r\n"),
        Answer.Empty => Ok(""),
        // no length given, far past the game's cap
        Answer.Huge => "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('7', 64 * 1024),
        // a good time in a bad answer is still a bad answer
        Answer.HttpError => Head("503 Service Unavailable", Now.Length) + Now,
        Answer.Redirect => $"HTTP/1.1 302 Found\r\nLocation: {Url}?again\r\nContent-Length: {Now.Length}\r\nConnection: close\r\n\r\n{Now}",
        _ => Ok(Now),
    };

    private static string Ok(string body) => Head("200 OK", body.Length) + body;

    private static string Head(string status, int length) =>
        $"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";
}

using System.Net;
using System.Text;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Web requests over HTTP: only absolute http and https addresses, no redirects, a time limit
/// on the whole exchange and a cap on the body, so a dead or hostile server can neither hang
/// the game nor fill its memory. Completions are posted to the main thread.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient client;
    private readonly MainThreadDispatcher dispatcher;
    private readonly TimeSpan timeout;
    private readonly int maxBodyBytes;

    public HttpWebRequests(MainThreadDispatcher dispatcher, TimeSpan timeout, int maxBodyBytes)
    {
        this.dispatcher = dispatcher;
        this.timeout = timeout;
        this.maxBodyBytes = maxBodyBytes;
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            dispatcher.Post(() => request.Fail("Not an http or https address."));
            return request;
        }
        _ = RunAsync(request, uri);
        return request;
    }

    public void Dispose() => client.Dispose();

    private async Task RunAsync(WebRequest request, Uri uri)
    {
        string? body = null;
        string error = "";
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            body = await FetchAsync(uri, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            error = $"No answer within {timeout.TotalSeconds:0.###} s.";
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidDataException)
        {
            error = ex.Message;
        }
        dispatcher.Post(body is null ? () => request.Fail(error) : () => request.Succeed(body));
    }

    private async Task<string> FetchAsync(Uri uri, CancellationToken token)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException($"The server answered {(int)response.StatusCode}.");
        }
        if (response.Content.Headers.ContentLength > maxBodyBytes)
        {
            throw new InvalidDataException($"The body is longer than {maxBodyBytes} bytes.");
        }
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await ReadCappedAsync(stream, token).ConfigureAwait(false);
    }

    /// <summary>Reads at most one byte past the cap, so an endless body costs no more than that.</summary>
    private async Task<string> ReadCappedAsync(Stream stream, CancellationToken token)
    {
        var buffer = new byte[maxBodyBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (read == 0)
            {
                return Encoding.UTF8.GetString(buffer, 0, length);
            }
            length += read;
        }
        throw new InvalidDataException($"The body is longer than {maxBodyBytes} bytes.");
    }
}

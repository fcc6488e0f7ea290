using System.Net;
using System.Text;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Web requests over HTTP: only absolute http and https addresses, no redirects, a time limit
/// on the whole exchange and a cap on the body, so a dead or hostile server can neither hang
/// the game nor fill its memory. Completions are posted to the main thread; a failed one says
/// why in a few words that start with the kind of failure (timeout, HTTP status, redirect
/// refused, too large, not http, connection failed).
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
            dispatcher.Post(() => request.Fail("not http: the address is not an absolute http or https one"));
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
            error = FormattableString.Invariant($"timeout: no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (RefusedAnswerException ex)
        {
            error = ex.Message;
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            error = "connection failed: " + ex.Message;
        }
        dispatcher.Post(body is null ? () => request.Fail(error) : () => request.Succeed(body));
    }

    private async Task<string> FetchAsync(Uri uri, CancellationToken token)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        int status = (int)response.StatusCode;
        if (status is >= 300 and < 400)
        {
            throw new RefusedAnswerException($"redirect refused: HTTP status {status} to '{response.Headers.Location}'");
        }
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new RefusedAnswerException($"HTTP status {status}");
        }
        if (response.Content.Headers.ContentLength > maxBodyBytes)
        {
            throw TooLarge();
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
        throw TooLarge();
    }

    private RefusedAnswerException TooLarge() => new($"too large: the body is longer than {maxBodyBytes} bytes");

    /// <summary>An answer the server did give, but one the game does not take.</summary>
    private sealed class RefusedAnswerException(string message) : Exception(message);
}

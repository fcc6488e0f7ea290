using System.Net;
using System.Text;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Web requests over HTTP: only absolute http and https addresses, no redirects, a time limit
/// on the whole exchange and a cap on the body, so a dead or hostile server can neither hang
/// the game nor fill its memory. Answers come in through <see cref="OutsideAnswers"/>, at frames
/// the run decides; a failed one says
/// why in a few words that start with the kind of failure (timeout, HTTP status, redirect
/// refused, too large, not http, connection failed).
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient client;
    private const string Kind = "web";

    private readonly OutsideAnswers answers;
    private readonly TimeSpan timeout;
    private readonly int maxBodyBytes;

    public HttpWebRequests(OutsideAnswers answers, TimeSpan timeout, int maxBodyBytes)
    {
        this.answers = answers;
        this.timeout = timeout;
        this.maxBodyBytes = maxBodyBytes;
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        answers.Ask(Kind, OutsideAnswers.WebLatencyFrames, () => AnswerAsync(url), answer =>
        {
            if (answer.Ok)
            {
                request.Succeed(answer.Text);
            }
            else
            {
                request.Fail(answer.Text);
            }
        });
        return request;
    }

    public void Dispose() => client.Dispose();

    private Task<OutsideAnswer> AnswerAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return Task.FromResult(OutsideAnswer.Failed("not http: the address is not an absolute http or https one"));
        }
        return RunAsync(uri);
    }

    private async Task<OutsideAnswer> RunAsync(Uri uri)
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
        return body is null ? OutsideAnswer.Failed(error) : OutsideAnswer.Answered(body);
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

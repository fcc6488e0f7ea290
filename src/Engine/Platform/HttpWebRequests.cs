using System.Net;
using System.Text;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Web requests over HTTP: only absolute http and https addresses, no redirects, a time limit
/// on the whole exchange and a cap on the body, so a dead or hostile server can neither hang
/// the game nor fill its memory. Answers come in through <see cref="OutsideAnswers"/>, at frames the run decides.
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
            return Task.FromResult(OutsideAnswer.Failed("Not an http or https address."));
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
            error = $"No answer within {timeout.TotalSeconds:0.###} s.";
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidDataException)
        {
            error = ex.Message;
        }
        return body is null ? OutsideAnswer.Failed(error) : OutsideAnswer.Answered(body);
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

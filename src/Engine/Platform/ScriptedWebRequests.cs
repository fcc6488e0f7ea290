namespace TinyTrials.Engine.Platform;

/// <summary>
/// Web requests for tests: each is kept, and answered at once by <see cref="Responder"/> (a body,
/// or null for a failure); without a responder a request stays open until the test finishes it.
/// </summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    private readonly List<WebRequest> requests = [];

    public IReadOnlyList<WebRequest> Requests => requests;

    public Func<string, string?>? Responder { get; set; }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        requests.Add(request);
        if (Responder is { } respond)
        {
            if (respond(url) is { } body)
            {
                request.Succeed(body);
            }
            else
            {
                request.Fail("Refused by the script.");
            }
        }
        return request;
    }
}

using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Tests.Tour;

/// <summary>A time service that always says the same time, answered as the real client's answers are: through the outside answers, at their due frame.</summary>
internal sealed class FixedTimeWeb(OutsideAnswers answers, string time) : IWebRequests
{
    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        answers.Ask("web", OutsideAnswers.WebLatencyFrames, () => Task.FromResult(OutsideAnswer.Answered(time)), answer => request.Succeed(answer.Text));
        return request;
    }
}

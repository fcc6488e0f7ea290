using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Where answers from outside the game (a web request, an ad network's load) come in, at frames
/// the run decides rather than whenever the wall clock brings them. A request is due a set number
/// of frames after it is made; the game never waits for it. A host with no player to keep waiting
/// (headless) holds the next frame back until every answer due by then is in or has failed for
/// good, so the same run gets each answer at the same frame; the window delivers an answer at the
/// first frame from its due one at which it is in. A replay that brings its own answers sends
/// nothing out: each answer comes at the frame it was recorded at.
/// </summary>
public sealed class OutsideAnswers : IEngineSystem
{
    /// <summary>Frames from a web request to its answer: a tenth of a second at 60 Hz.</summary>
    public const int WebLatencyFrames = 6;

    private readonly Runtime runtime;
    private readonly List<Request> open = [];
    private readonly List<(int Number, string Kind, OutsideAnswer Answer)> replayed = [];
    private int asked;

    private OutsideAnswers(Runtime runtime) => this.runtime = runtime;

    /// <summary>Answers come only from the replay (<see cref="Replay"/>); nothing goes out.</summary>
    public bool FromReplay { get; set; }

    /// <summary>Where each answer is written as it is delivered, for a recording.</summary>
    public ReplayWriter? Recorder { get; set; }

    /// <summary>The runtime's desk, made and hooked into its frame the first time.</summary>
    public static OutsideAnswers Install(Runtime runtime)
    {
        var answers = runtime.GetSystem<OutsideAnswers>();
        if (answers is null)
        {
            answers = new OutsideAnswers(runtime);
            runtime.AddSystem(answers);
        }
        return answers;
    }

    /// <summary>Frames of game time at 60 Hz that <paramref name="seconds"/> take, at least one.</summary>
    public static int FramesIn(double seconds) => Math.Max(1, (int)Math.Ceiling((seconds * 60.0) - 1e-6));

    /// <summary>
    /// Sends a request of <paramref name="kind"/> ("web", "ad") with <paramref name="fetch"/>, whose
    /// task must end by itself (its own time limit); <paramref name="deliver"/> gets the answer on
    /// the main thread, <paramref name="latencyFrames"/> frames from now or later.
    /// </summary>
    public void Ask(string kind, int latencyFrames, Func<Task<OutsideAnswer>> fetch, Action<OutsideAnswer> deliver)
    {
        var pending = FromReplay ? null : Start(fetch);
        open.Add(new Request(++asked, kind, runtime.Time.FrameCount + Math.Max(1, latencyFrames), pending, deliver));
    }

    /// <summary>A recorded answer to request <paramref name="number"/>, delivered in this frame.</summary>
    public void Replay(int number, string kind, OutsideAnswer answer) => replayed.Add((number, kind, answer));

    /// <summary>Blocks until every answer due by <paramref name="frame"/> is in or has failed; for the headless host, before it runs the frame.</summary>
    public void HoldUntilDue(int frame)
    {
        foreach (var request in open)
        {
            if (request.Due <= frame && request.Pending is { IsCompleted: false } task)
            {
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            }
        }
    }

    void IEngineSystem.EarlyUpdate()
    {
        int frame = runtime.Time.FrameCount;
        foreach (var (number, kind, answer) in replayed)
        {
            DeliverReplayed(frame, number, kind, answer);
        }
        replayed.Clear();
        // by index: an answer may send the next request at once
        for (int i = 0; i < open.Count; i++)
        {
            var request = open[i];
            if (request.Due <= frame && request.Pending is { IsCompleted: true } task)
            {
                open.RemoveAt(i--);
                Deliver(frame, request, Result(task));
            }
        }
    }

    private static Task<OutsideAnswer> Start(Func<Task<OutsideAnswer>> fetch)
    {
        try
        {
            return fetch();
        }
        catch (Exception ex)
        {
            return Task.FromResult(OutsideAnswer.Failed(ex.Message));
        }
    }

    private static OutsideAnswer Result(Task<OutsideAnswer> task) =>
        task.IsCompletedSuccessfully ? task.Result : OutsideAnswer.Failed(task.Exception?.InnerException?.Message ?? "The request was cancelled.");

    private void DeliverReplayed(int frame, int number, string kind, OutsideAnswer answer)
    {
        int i = open.FindIndex(r => r.Number == number);
        if (i < 0 || open[i].Kind != kind)
        {
            Log.Warning($"The replay answers {kind} request {number} at frame {frame}, which this run has not made: it has drifted from its recording.");
            return;
        }
        var request = open[i];
        open.RemoveAt(i);
        Deliver(frame, request, answer);
    }

    private void Deliver(int frame, Request request, OutsideAnswer answer)
    {
        Recorder?.Answer(frame, request.Number, request.Kind, answer);
        Guard.Run(request.Kind + " answer", () => request.Deliver(answer));
    }

    private sealed record Request(int Number, string Kind, int Due, Task<OutsideAnswer>? Pending, Action<OutsideAnswer> Deliver);
}

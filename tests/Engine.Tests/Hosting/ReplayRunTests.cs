using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Tests.Input;

namespace TinyTrials.Engine.Tests.Hosting;

/// <summary>Runs whose outside answers take any real time, recorded and played again: the digest says whether they are the same run.</summary>
[Collection(nameof(RunDigestTests))]
public sealed class ReplayRunTests
{
    private const int Frames = 90;
    private const string Time = "2027-01-02 10:00:00";

    /// <summary>
    /// Asks outside at its start and again whenever an answer comes, three times in all; where it
    /// stands says at which frame each answer came and what it said. It drifts with frame time and
    /// turns with finger 0, so steps and input show as well.
    /// </summary>
    private sealed class Asker : Component
    {
        private int asked;

        public required Func<int, Task<OutsideAnswer>> Fetch { get; init; }

        protected internal override void Start() => Ask();

        protected internal override void Update()
        {
            Transform.LocalPosition += new Vector3(0f, 0f, Engine.Timing.Time.DeltaTime);
            if (Engine.Input.Input.TouchCount > 0)
            {
                Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Engine.Input.Input.GetTouch(0).Position.X * 1e-3f);
            }
        }

        private void Ask()
        {
            int n = asked++;
            OutsideAnswers.Install(Runtime.Current).Ask("web", OutsideAnswers.WebLatencyFrames, () => Fetch(n), Got);
        }

        private void Got(OutsideAnswer answer)
        {
            Transform.LocalPosition += new Vector3(Engine.Timing.Time.FrameCount, answer.Ok ? answer.Text.Length : -1, 0f);
            if (asked < 3)
            {
                Ask();
            }
        }
    }

    /// <summary>A finger that goes down, drags and lifts, as a window's mouse would.</summary>
    private static readonly DelegateInputSource Finger = new((state, frame) =>
    {
        if (frame == 10)
        {
            state.PointerDown(new Vector2(300.25f, 900.5f));
        }
        else if (frame is > 10 and < 20)
        {
            state.PointerMove(new Vector2(300.25f + (frame * 7.1f), 900.5f - frame));
        }
        else if (frame == 20)
        {
            state.PointerUp(new Vector2(400f, 880f));
        }
    });

    private sealed record Outcome(string Digest, string Recording);

    /// <summary>Plays <see cref="Frames"/> frames and returns the digest and what a recorder wrote.</summary>
    private static Outcome Run(Func<int, Task<OutsideAnswer>> fetch, bool window = false, string? replay = null, Action<int>? afterFrame = null)
    {
        using var rt = TestRuntime.Create(new LambdaScene("World", _ => new GameObject("asker").AddComponent(new Asker { Fetch = fetch })));
        var text = new StringWriter();
        var writer = new ReplayWriter(text);
        using var reader = replay is null ? null : new ReplayReader(new StringReader(replay));
        rt.InputSource = new RecordingInputSource(reader ?? (IInputSource)Finger, writer);
        var host = new FrameHost(rt) { HoldsForAnswers = !window };
        if (reader is not null)
        {
            host.PlayFrom(reader);
        }
        host.RecordTo(writer);
        for (int frame = 0; frame < Frames; frame++)
        {
            // a window's frames are as long as the machine makes them
            host.Step(window ? 0.012f + (frame % 7 * 0.002f) : FrameHost.HeadlessDelta);
            afterFrame?.Invoke(frame);
        }
        return new Outcome(StateDump.Capture(rt)["digest"]!["run"]!.GetValue<string>(), text.ToString());
    }

    /// <summary>Answers after a real delay drawn anew each time, the second request refused at once.</summary>
    private static Func<int, Task<OutsideAnswer>> Network(int seed)
    {
        var delays = new Random(seed);
        return n => n == 1
            ? Task.FromResult(OutsideAnswer.Failed("refused"))
            : Task.Delay(delays.Next(0, 60)).ContinueWith(_ => OutsideAnswer.Answered(Time), TaskScheduler.Default);
    }

    private static Func<int, Task<OutsideAnswer>> NoNetwork(List<int> asked) => n =>
    {
        asked.Add(n);
        return Task.FromResult(OutsideAnswer.Failed("no network"));
    };

    [Fact]
    public void HeldFramesGiveEachAnswerAtItsDueFrame_HoweverLongTheNetworkTakes()
    {
        var first = Run(Network(1));
        var second = Run(Network(2));

        Assert.Equal(first, second);
        // asked at frame 0: answers at 6, 12 (refused) and 18, each request sent as the last answer came
        Assert.Equal(
            ["6 answer 1 web ok \"2027-01-02 10:00:00\"", "12 answer 2 web fail \"refused\"", "18 answer 3 web ok \"2027-01-02 10:00:00\""],
            AnswerLines(first));
    }

    [Fact]
    public void AWindowRunWithALateAnswer_ReplaysHeadlessToTheSameDigest_WithNothingSentOut()
    {
        // the window waits for nothing: the first answer is in only once the game has run 40 frames
        var late = new TaskCompletionSource<OutsideAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var window = Run(n => n == 0 ? late.Task : Task.FromResult(OutsideAnswer.Answered(Time)), window: true, afterFrame: frame =>
        {
            if (frame == 40)
            {
                late.SetResult(OutsideAnswer.Answered(Time));
            }
        });
        var asked = new List<int>();

        var replayed = Run(NoNetwork(asked), replay: window.Recording);

        Assert.StartsWith("41 answer 1 web ok", AnswerLines(window)[0], StringComparison.Ordinal);
        Assert.Empty(asked);
        Assert.Equal(window.Digest, replayed.Digest);
        Assert.Equal(window.Recording, replayed.Recording);
    }

    [Fact]
    public void AFileOfInputAlonePlaysWithLiveAnswers_AndARecordingThatDriftedSaysSo()
    {
        var asked = new List<int>();
        var input = Run(NoNetwork(asked), replay: "10 down 0.3 0.5\n15 up 0.3 0.5\n");
        Assert.Equal([0, 1, 2], asked);
        Assert.Contains("6 answer 1 web fail \"no network\"", input.Recording, StringComparison.Ordinal);

        using var log = new CaptureLogSink();
        Run(NoNetwork(asked), replay: "0 step 0.016666668\n5 answer 9 web ok \"x\"\n");
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("The replay answers web request 9 at frame 5", StringComparison.Ordinal));
    }

    private static List<string> AnswerLines(Outcome run) =>
        [.. run.Recording.Split('\n').Where(l => l.Contains(" answer ", StringComparison.Ordinal)).Select(l => l.TrimEnd())];
}

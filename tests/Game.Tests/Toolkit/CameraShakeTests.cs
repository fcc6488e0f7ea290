/*
 * Checks how CameraShake moves a camera and that it puts it back at its resting place. Setup
 * places a shake component at Rest and runs one frame; the tests then start shakes and step the
 * runtime, which runs 60 frames a second. Run records the position after each frame, so a whole
 * shake can be judged from its track.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

public sealed class CameraShakeTests
{
    private static readonly Vector3 Rest = new(0.3f, 1.7f, -5.1f);

    /// <summary>
    /// Each row holds the operation, the frames by which the shake must be over, and its largest
    /// step on one axis.
    /// </summary>
    public static TheoryData<string, int, float> Shakes() => new()
    {
        { "ShakeItIEnumerator", 31, 0.05f },
        { "ShakeIt", 31, 0.05f },
        { "WeakShake", 31, 0.05f },
        { "ShakeItDeath", 31, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void AShakeWandersInXAndYOnlyAndEndsExactlyWhereItBegan(string operation, int frames, float magnitude)
    {
        var (rt, shake) = Setup();
        var track = Run(rt, () => Call(shake, operation), frames + 5);

        Assert.All(track, p => Assert.Equal(Rest.Z, p.Z));
        // Entry 0 is the position after the first frame. With 31 frames, entries 0 to 28 count as
        // shaking and 31 to 35 as rest; entries 29 and 30 are left open, so the end may fall a
        // frame early.
        Assert.Contains(track.Take(frames - 2), p => p != Rest);
        Assert.All(track.Skip(frames), p => Assert.Equal(Rest, p));
        // one step a frame, each up to the magnitude on each axis
        var steps = track.Take(frames - 2).Zip(track.Skip(1).Take(frames - 3), (a, b) => MathF.Max(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y))).ToList();
        // The lower bound makes a weaker shake fail too: for 0.05 the largest step must lie
        // between 0.025 and 0.05.
        Assert.InRange(steps.Max(), magnitude / 2f, magnitude);
    }

    [Fact]
    public void StartShakingGoesOnUntilATenthOfASecondAfterTheStop()
    {
        var (rt, shake) = Setup();
        shake.StartShaking();
        rt.Frames(60);
        Assert.NotEqual(Rest, shake.Transform.Position);
        shake.StopShaking();
        // A tenth of a second is 6 frames, so the camera is still off its place after 5 and back
        // after 7.
        rt.Frames(5);
        Assert.NotEqual(Rest, shake.Transform.Position);
        rt.Frames(2);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void ACameraMovedDuringAShakeEndsWhereTheShakeBegan()
    {
        var (rt, shake) = Setup();
        shake.ShakeItIEnumerator();
        rt.Frames(10);
        shake.Transform.Position = new Vector3(4f, 4f, Rest.Z);
        // With the 10 frames before, this passes the 31 a shake takes, so its end overrides the
        // move made in between.
        rt.Frames(30);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void OverlappingShakesStillPutTheCameraBackAtRest()
    {
        var (rt, shake) = Setup();
        shake.ShakeItIEnumerator();
        rt.Frames(12);
        // These shakes begin while the camera is displaced. If each took that spot as its resting
        // place, the camera would end away from Rest.
        shake.ShakeItIEnumerator();
        shake.ShakeItDeath();
        rt.Frames(12);
        shake.ShakeIt();
        rt.Frames(60);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void AShakeMovesTheCameraItIsGivenAndASecondShakeComponentRemovesItsObject()
    {
        var (rt, shake) = Setup();
        var camera = new GameObject("Camera").AddComponent<TinyTrials.Engine.Rendering.Camera>();
        camera.Transform.Position = Rest;
        // The component's own object is put elsewhere, so the check below can tell that only the
        // given camera moved.
        shake.Transform.Position = Vector3.Zero;
        shake.mainCamera = camera;
        var track = Run(rt, shake.ShakeItIEnumerator, 20);
        Assert.Contains(track, p => p != Rest);
        Assert.Equal(Vector3.Zero, shake.Transform.Position);

        var second = new GameObject("Camera 2").AddComponent<CameraShake>();
        rt.Frames(1);
        Assert.False(second.IsAlive);
        Assert.Same(shake, CameraShake.instance);
    }

    private static (Runtime Runtime, CameraShake Shake) Setup()
    {
        var rt = Create();
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        shake.Transform.Position = Rest;
        rt.Frames(1);
        return (rt, shake);
    }

    private static void Call(CameraShake shake, string operation)
    {
        switch (operation)
        {
            case "ShakeItIEnumerator": shake.ShakeItIEnumerator(); break;
            case "ShakeIt": shake.ShakeIt(); break;
            case "WeakShake": shake.WeakShake(); break;
            // Any name without a case of its own runs ShakeItDeath, so a new row in Shakes needs a
            // case here.
            default: shake.ShakeItDeath(); break;
        }
    }

    /// <summary>Where the camera is after each frame.</summary>
    private static List<Vector3> Run(Runtime rt, Action start, int frames)
    {
        // The target is read before the shake starts and through the static instance, so Setup
        // must have run and mainCamera must already be set.
        var target = CameraShake.instance!.mainCamera?.Transform ?? CameraShake.instance.Transform;
        start();
        var track = new List<Vector3>();
        for (int i = 0; i < frames; i++)
        {
            rt.Frames(1);
            track.Add(target.Position);
        }
        return track;
    }
}

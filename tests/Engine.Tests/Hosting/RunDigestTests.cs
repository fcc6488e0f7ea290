/*
 * Checks that the state digest is repeatable and sensitive: equal runs give equal digests, and a
 * tiny change moves the run value and the one part it belongs to. Run builds the same small world
 * each time, plays three frames and then applies an optional change. Digest captures the result,
 * and Changes pairs each change's name with the part expected to move, while Apply carries it out.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Hosting;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.Hosting;

/// <summary>Alone: the dump counts the process's error and warning lines, which tests beside it would add to.</summary>
[CollectionDefinition(nameof(RunDigestTests), DisableParallelization = true)]
[Collection(nameof(RunDigestTests))]
public sealed class RunDigestTests
{
    /// <summary>A small world: a parent with a child, an interface element and a saved value, a few frames in.</summary>
    private static Runtime Run(Action<Runtime>? change = null)
    {
        var rt = TestRuntime.Create(new LambdaScene("World", _ =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform, false);
            child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            RectTransform.Create("panel").SizeDelta = new Vector2(300f, 120f);
        }));
        var store = new MemoryKeyValueStore();
        store.SetInt("coins", 20);
        rt.Services.Set<IKeyValueStore>(store);
        var host = new FrameHost(rt);
        host.Run(3);
        // Applied after the last frame, so the digest must show the change itself and not its
        // effects on later frames.
        change?.Invoke(rt);
        return rt;
    }

    private static JsonNode Digest(Runtime rt) => StateDump.Capture(rt)["digest"]!;

    private static Transform Find(string name) => GameObject.Find(name)!.Transform;

    /// <summary>
    /// The first string must match a case in Apply word for word; an unmatched one would change
    /// nothing and fail the test on equal run values.
    /// </summary>
    public static TheoryData<string, string> Changes() => new()
    {
        { "a position one step of a float over", "transforms" },
        { "a child turned a hair", "transforms" },
        { "a scale", "transforms" },
        { "an object hidden", "transforms" },
        { "an object renamed", "transforms" },
        { "an interface element resized", "transforms" },
        { "a random number drawn", "random" },
        { "the time scale", "time" },
        { "a saved value", "state" },
    };

    /// <summary>
    /// Reaches the world through Runtime.Current and GameObject.Find, so it has to run while the
    /// runtime just built is still the current one.
    /// </summary>
    private static void Apply(string change)
    {
        switch (change)
        {
            case "a position one step of a float over":
                var p = Find("parent").LocalPosition;
                // The smallest step there is: 2 becomes about 2.0000002, which a digest of rounded
                // values would miss.
                Find("parent").LocalPosition = p with { Y = MathF.BitIncrement(p.Y) };
                break;
            case "a child turned a hair":
                // Half the angle goes into the quaternion, so its parts shift by at most about
                // 5e-7.
                Find("child").LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1e-6f);
                break;
            case "a scale":
                Find("child").LocalScale = new Vector3(1f, 1f, 1.0001f);
                break;
            case "an object hidden":
                GameObject.Find("child")!.SetActive(false);
                break;
            case "an object renamed":
                // Differs only in case, so names must count letter by letter.
                GameObject.Find("child")!.Name = "Child";
                break;
            case "an interface element resized":
                ((RectTransform)Find("panel")).SizeDelta = new Vector2(300f, 121f);
                break;
            case "a random number drawn":
                // The value is thrown away; drawing it is enough to move the generator on.
                _ = Runtime.Current.Random.Value;
                break;
            case "the time scale":
                Runtime.Current.Time.TimeScale = 0.5f;
                break;
            case "a saved value":
                Runtime.Current.Services.Get<IKeyValueStore>().SetInt("coins", 21);
                break;
        }
    }

    [Fact]
    public void TheSameRunGivesTheSameDigest()
    {
        var first = Digest(Run());
        var second = Digest(Run());

        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        // The parent, the child and the panel: the interface element counts as an object too.
        Assert.Equal(3, first["objects"]!.GetValue<int>());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeShowsInTheRunAndInItsOwnPart(string change, string part)
    {
        // Captured in full before the second world is built, as that one then becomes current.
        var same = Digest(Run());
        var changed = Digest(Run(_ => Apply(change)));

        Assert.NotEqual(same["run"]!.GetValue<string>(), changed["run"]!.GetValue<string>());
        foreach (var name in (string[])["transforms", "random", "time", "state"])
        {
            // Checks both directions at once: the named part must move and the other three must
            // stay. For a changed scale, "transforms" differs while "random", "time" and "state"
            // are equal.
            bool moved = same[name]!.GetValue<string>() != changed[name]!.GetValue<string>();
            Assert.True(moved == (name == part), $"{change}: the {name} part {(moved ? "moved" : "stayed")}");
        }
    }
}

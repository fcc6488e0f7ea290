/*
 * Checks five small scene props on a bare runtime: a button, a spawner, smoke, a flare and a
 * rotator. Each test creates the runtime first, puts its objects together inside a BeginBuild
 * scope, and steps frames only after that scope has closed. InFrame.Run is used where calls must
 * happen within one frame. A frame lasts a sixtieth of a second, so the frame counts follow
 * directly from the delays and speeds set on the props.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Pack;
using TinyTrials.Game.Tests.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Pack;

public sealed class PackPropsTests
{
    [Fact]
    public void AButtonPressedTwiceInOneFrameDipsAndClicksOnceAndComesBackUpAFrameLater()
    {
        var rt = Create();
        ClawCraneButton button;
        Animator animator;
        using (rt.BeginBuild())
        {
            var controller = new AnimatorController("button");
            controller.AddState("Normal");
            controller.AddState("Pressed");
            controller.AddParameter(ClawCraneButton.PressedTrigger, AnimatorParameterType.Trigger);
            controller.AddParameter(ClawCraneButton.NormalTrigger, AnimatorParameterType.Trigger);
            // Transitions from any state let each trigger work whatever state the animator is in,
            // so the states seen below depend only on the triggers the button sets.
            controller.AddAnyStateTransition("Pressed").OnTrigger(ClawCraneButton.PressedTrigger);
            controller.AddAnyStateTransition("Normal").OnTrigger(ClawCraneButton.NormalTrigger);
            var go = GameObject.Create<RectTransform>("Button");
            animator = go.AddComponent(new Animator { Controller = controller });
            button = go.AddComponent(new ClawCraneButton { animator = animator });
        }
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        rt.Frames(1);

        var states = new List<string>();
        // two fingers going down on it in the same frame; the button reads nothing of the event
        InFrame.Run(rt, () =>
        {
            button.OnPointerDown(null!);
            button.OnPointerDown(null!);
        });
        for (int i = 0; i < 3; i++)
        {
            // The state is read before stepping, so the first entry belongs to the frame of the
            // press and the second to the frame after it.
            states.Add(animator.GetCurrentAnimatorStateInfo().Name);
            rt.Frames(1);
        }

        Assert.Equal(1, clicks);
        Assert.Equal(["Pressed", "Normal", "Normal"], states);
        // With back at null the button accepts presses again, and the next one brings the clicks
        // to 2.
        Assert.Null(button.back);
        InFrame.Run(rt, () => button.OnPointerDown(null!));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ASpawnerShownAgainDestroysItsCopiesAndStartsItsSeriesOver()
    {
        var rt = Create();
        var (row, spawner) = Spawner();
        // the old copies go at the end of the first frame; the series starts on the next
        rt.Frames(2);
        Assert.False(spawner.spawnPrototype!.ActiveSelf);
        Assert.Single(spawner.spawnedObjects);
        // The delay of 0.25 s is 15 frames, so 31 frames hold two more spawns on top of the first,
        // making three.
        rt.Frames(31);
        Assert.Equal(3, spawner.spawnedObjects.Count);
        // each copy is put where the template stood, so the newest comes first
        Assert.Equal(spawner.spawnedObjects.AsEnumerable().Reverse(), Children(row).Where(c => c != spawner.spawnPrototype).Take(3));
        var earlier = spawner.spawnedObjects.ToList();

        // Hiding and showing with no frame between is enough to restart the series. The earlier
        // copies were saved above because the spawner's own list is about to hold only new ones.
        row.GameObject.SetActive(false);
        row.GameObject.SetActive(true);
        rt.Frames(2);
        Assert.All(earlier, c => Assert.False(c.IsAlive));
        Assert.Single(spawner.spawnedObjects);
        // Three more copies need 45 frames, so 60 would leave time for a fifth if the series did
        // not stop at spawnCount.
        rt.Frames(60);
        Assert.Equal(4, spawner.spawnedObjects.Count);
        // Three are the children the row was built with, Before, the template and After; four are
        // the new copies. Old copies left behind would raise the number.
        Assert.Equal(3 + 4, row.ChildCount);
    }

    [Fact]
    public void SmokeShownAgainReplacesItsPuffsAndEachPuffRisesFromNearTheTemplate()
    {
        var rt = Create();
        Smoke smoke;
        using (rt.BeginBuild())
        {
            var root = RectTransform.Create("Smoke");
            var puff = new Template("Puff", go => go.AddComponent<Image>(), GameObject.Create<RectTransform>);
            var prototype = puff.Instantiate(root);
            ((RectTransform)prototype.Transform).AnchoredPosition = new Vector2(50f, 0f);
            // The small shift and the much larger heights keep the two effects apart: the start
            // varies by at most 10, while the rise has to reach at least 100.
            smoke = root.GameObject.AddComponent(new Smoke { smokePrototype = prototype, smokeTemplate = new Template("Puff", go => go.AddComponent<Image>(), GameObject.Create<RectTransform>), smokeParticlesCount = 4, spawnShift = 10f, minHeight = 100f, maxHeight = 200f });
        }
        rt.Frames(1);
        var first = smoke.createdSmokeParticles.ToList();
        Assert.Equal(4, first.Count);
        var heights = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            rt.Frames(1);
            heights.AddRange(first.Select(p => ((RectTransform)p.Transform).AnchoredPosition.Y));
            // The puffs keep within spawnShift of X zero, although the template itself is anchored
            // at X 50.
            Assert.All(first, p => Assert.InRange(((RectTransform)p.Transform).AnchoredPosition.X, -10f, 10f));
        }
        // Heights are pooled over all four puffs and 90 frames. The lowest must lie near the
        // start, and the highest must show a nearly full rise without passing maxHeight.
        Assert.InRange(heights.Min(), -10f, 20f);
        Assert.InRange(heights.Max(), 90f, 200f);

        smoke.GameObject.SetActive(false);
        smoke.GameObject.SetActive(true);
        rt.Frames(1);
        Assert.All(first, p => Assert.False(p.IsAlive));
        Assert.Equal(4, smoke.createdSmokeParticles.Count);
        // The template remains a child beside the four new puffs, which makes five.
        Assert.Equal(5, smoke.Transform.ChildCount);
    }

    [Fact]
    public void AFlareWithAConstantAlphaOnlyWandersAndBouncesInsideItsCircle()
    {
        var rt = Create();
        Flare flare;
        using (rt.BeginBuild())
        {
            var go = GameObject.Create<RectTransform>("Flare");
            go.AddComponent<Image>();
            flare = go.AddComponent(new Flare { maxPositionRadiusVectorLength = 100f, minMovementSpeed = 200f, maxMovementSpeed = 250f });
        }
        rt.Frames(1);
        var rect = flare.rectTransform!;
        var previous = rect.AnchoredPosition;
        bool bounced = false;
        for (int i = 0; i < 600; i++)
        {
            rt.Frames(1);
            var now = rect.AnchoredPosition;
            // At top speed a frame covers 250 / 60, about 4.2 units, so a flare put back at a new
            // place instead of moving there would fail here.
            Assert.True(Vector2.Distance(previous, now) <= (250f * Dt) + 1e-3f, $"jumped at frame {i}");
            Assert.True(now.Length() <= 100f + 1e-3f);
            // Touching the rim counts as a bounce. In 600 frames, 10 s, the flare covers at least
            // 2000 units inside a circle 200 across, so it has ample time to reach it.
            bounced |= MathF.Abs(now.Length() - 100f) < 1e-3f;
            previous = now;
        }
        Assert.True(bounced);
        Assert.Equal(1f, flare.image!.Color.A);
        Assert.InRange(flare.shift, 0f, 999f);
    }

    [Fact]
    public void ARotatorTurnsAboutItsForwardAxis()
    {
        var rt = Create();
        Rotator rotator;
        using (rt.BeginBuild())
        {
            rotator = new GameObject("Rotator").AddComponent(new Rotator { rotationSpeed = 45f });
        }
        rt.Frames(60);
        Assert.Equal(Vector3.UnitZ, rotator.Transform.Forward, new Vector3Near(1e-4f));
        var right = rotator.Transform.Right;
        // Sixty frames make one second, so 45 degrees per second gives a turn of 45. The angle is
        // read from the right axis in the XY plane, which starts out along X.
        Assert.Equal(45f, MathF.Atan2(right.Y, right.X) * 180f / MathF.PI, 2);
    }

    /// <summary>
    /// Builds into Runtime.Current, so a test must create its runtime before calling this. The
    /// template stands between two plain siblings so that the place where copies are inserted can
    /// be seen.
    /// </summary>
    private static (RectTransform Row, Spawner Spawner) Spawner()
    {
        using var scope = Runtime.Current.BeginBuild();
        var row = RectTransform.Create("Row");
        RectTransform.Create("Before", row);
        var coin = new Template("Coin", go => go.AddComponent<Image>(), GameObject.Create<RectTransform>);
        var prototype = coin.Instantiate(row);
        RectTransform.Create("After", row);
        return (row, row.GameObject.AddComponent(new Spawner { spawnPrototype = prototype, spawnTemplate = coin, spawnDelay = 0.25f, spawnCount = 4 }));
    }

    /// <summary>
    /// Counting starts at 1, which leaves out the Before object; the template and After are still
    /// included.
    /// </summary>
    private static IEnumerable<GameObject> Children(Transform t) => Enumerable.Range(1, t.ChildCount - 1).Select(i => t.GetChild(i).GameObject);
}

using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.BoatAttack;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.BoatAttack;

/// <summary>Plays the boat attack level through the screen: a held finger fires, its drags aim the cannon.</summary>
public static class BoatPlay
{
    public const int BuildIndex = 10;

    /// <summary>Where a finger goes down to aim: the middle of the lower half, clear of the interface.</summary>
    public static readonly Vector2 AimStart = new(540f, 700f);

    private const float MaxFingerStep = 60f;
    private const float ShotSpeed = BoatProps.ShotSpeed / 0.02f;

    public static GameHarness Boot(BoatAttackSceneBuilder? scene = null, bool dev = false, int seed = 1) =>
        LevelBuild.Boot(BuildIndex, scene ?? new BoatAttackSceneBuilder(), seed: seed, dev: dev);

    public static BoatAttack_LevelManager Boats(this GameHarness h) => (BoatAttack_LevelManager)h.Level!;

    public static BoatCameraController Aim(this GameHarness h) => Camera.Main!.GameObject.GetComponent<BoatCameraController>()!;

    /// <summary>
    /// Takes the instruction away with a tap, as a player's first touch does (the cannon fires a
    /// shot or two straight ahead); raiders keep pace, and count toward their ram, only after it.
    /// </summary>
    public static void Begin(this GameHarness h)
    {
        h.Tap(AimStart);
        h.StepUntil(() => !h.Hud.startPanel.ActiveInHierarchy, 2f, "the instruction gone");
    }

    /// <summary>The enemy boats the pool has handed out so far: under way, wrecked or sinking.</summary>
    public static List<EnemyBoat> HandedOut(this GameHarness h) => h.FindInLevel<EnemyBoat>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    /// <summary>A boat keeping pace alongside, the one that has waited longest, or null.</summary>
    public static EnemyBoat? Alongside(this GameHarness h) =>
        h.HandedOut().Where(b => b.move && !b.ramming && b.alongsideTime > 0f).OrderByDescending(b => b.alongsideTime).FirstOrDefault();

    /// <summary>
    /// Holds a finger down and drags it until the cannon's line of fire points at the boat, then keeps
    /// holding until <paramref name="done"/>; the finger is lifted at the end.
    /// </summary>
    public static void FireAt(this GameHarness h, EnemyBoat boat, Func<bool> done, float timeout = 6f)
    {
        var finger = h.Steer(() => FingerStepToward(h, boat), _ => done(), timeout, "the shots at the boat");
        h.Release(finger);
        h.Step();
    }

    /// <summary>Sinks boats alongside one after another until <paramref name="count"/> are sunk.</summary>
    public static void SinkBoats(this GameHarness h, int count, float timeout = 60f)
    {
        var level = h.Boats();
        while (level.sunkBoats < count)
        {
            EnemyBoat? boat = null;
            h.StepUntil(() => (boat = h.Alongside()) is not null, timeout, "a boat alongside");
            h.FireAt(boat!, () => !boat!.move);
        }
    }

    /// <summary>
    /// Puts the ring on a point of the world with the finger down (so the cannon fires on the way),
    /// and holds the finger still there until the smoothed view has caught up with it.
    /// Returns where the finger is.
    /// </summary>
    public static Vector2 HoldRingOn(this GameHarness h, Func<Vector3> point, float timeout = 6f)
    {
        var finger = h.Steer(() => FingerStep(h, point()), step => step.Length() < 0.5f, timeout, "the ring on the point");
        h.Step(25);
        return finger;
    }

    /// <summary>
    /// Puts a finger down and moves it by <paramref name="step"/> each frame until <paramref name="done"/>,
    /// lifting it and starting again in the middle when it runs out of room. Returns where it is.
    /// </summary>
    private static Vector2 Steer(this GameHarness h, Func<Vector2> step, Func<Vector2, bool> done, float timeout, string what)
    {
        var finger = AimStart;
        h.Press(finger);
        h.Step();
        h.StepUntil(() =>
        {
            var move = step();
            var next = finger + move;
            if (next.X is < 60f or > 1020f || next.Y is < 120f or > 1300f)
            {
                // out of room: lift and put the finger down again in the middle
                h.Release(finger);
                h.Step();
                finger = AimStart;
                h.Press(finger);
            }
            else if (move != Vector2.Zero)
            {
                finger = next;
                h.Move(finger);
            }
            return done(move);
        }, timeout, what);
        return finger;
    }

    /// <summary>The aiming ring's centre and radius on the screen, in pixels.</summary>
    public static (Vector2 Centre, float Radius) Ring(this GameHarness h)
    {
        var ring = (RectTransform)h.FindObject("Crosshair")!.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        ring.GetWorldCorners(corners);
        return (GameHarness.ScreenCentre(ring), (corners[2].X - corners[0].X) * 0.5f);
    }

    /// <summary>Where a point of the world shows on the screen, in pixels.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The finger movement that turns the aim (the unsmoothed angles the finger sets) toward the line
    /// from the muzzle to where the boat will be when a shot gets there.
    /// </summary>
    private static Vector2 FingerStepToward(GameHarness h, EnemyBoat boat)
    {
        var muzzle = h.Boats().firingPoint.Position;
        var target = boat.hull.Transform.Position + new Vector3(0f, 0.8f, 0f);
        float flight = Vector3.Distance(muzzle, target) / ShotSpeed;
        target.X += flight / BoatAttackSceneBuilder.CourseTime * BoatAttackSceneBuilder.CourseLength;
        return FingerStep(h, target);
    }

    /// <summary>The finger movement that turns the unsmoothed aim so that shots from the muzzle head for the point.</summary>
    private static Vector2 FingerStep(GameHarness h, Vector3 target)
    {
        var aim = h.Aim();
        var muzzle = h.Boats().firingPoint.Position;
        var wanted = Vector3.Normalize(target - muzzle);
        var now = Vector3.Transform(Vector3.UnitZ, aim.originalRotation
            * Quaternion.CreateFromAxisAngle(aim.xAxis, aim.rotationX * Mathx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(aim.yAxis, aim.rotationY * Mathx.Deg2Rad));
        float yaw = Mathx.SignedAngle(Flat(now), Flat(wanted), Vector3.UnitY);
        float pitch = (MathF.Asin(wanted.Y) - MathF.Asin(now.Y)) * Mathx.Rad2Deg;
        var step = new Vector2(yaw / aim.sensitivityX, pitch / aim.sensitivityY) / InputState.PointerAxisSensitivity;
        return step.Length() > MaxFingerStep ? Vector2.Normalize(step) * MaxFingerStep : step;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>
/// Plays a sniper level as a player does: a finger down raises the scope, a drag turns it onto a
/// point and lifting the finger fires. The drag is worked out from the look controller's own
/// scale and the camera, so the shot lands where the test means it to.
/// </summary>
internal sealed class SniperPlay : IDisposable
{
    /// <summary>Frames held still before the release, enough for the look's smoothing to settle.</summary>
    public const int SettleFrames = 24;

    // a finger that starts here and drags stays well inside the view
    private static readonly Vector2 Anchor = new(540f, 760f);

    private SniperPlay(GameHarness game) => Game = game;

    public GameHarness Game { get; }

    public SniperLevelBase Level => (SniperLevelBase)(Game.Level ?? throw new InvalidOperationException("No level is running."));

    public Transform Camera => Level.mainCamera.Transform;

    public static SniperPlay Boot(SceneBuilder level, int seed = 1, bool allowErrors = false) =>
        new(GameHarness.Boot(new HarnessOptions { BuildList = [new MainSceneBuilder(), level], Seed = seed, AllowErrors = allowErrors }));

    public List<CharacterBadSniper> People(bool villains) => Game.FindInLevel<CharacterBadSniper>().FindAll(p => p.isBad == villains);

    /// <summary>The middle of a person's body, where a shot should land.</summary>
    public static Vector3 BodyOf(CharacterBadSniper person) => person.Transform.Position + new Vector3(0f, 1.1f, 0f);

    /// <summary>Holds, waits for the scope, drags it onto <paramref name="world"/>, settles and releases; returns the frame of the release.</summary>
    public int ShootAt(Vector3 world)
    {
        Game.Press(Anchor);
        Game.Step();
        Game.Wait(0.4f);
        var drag = DragFor(world);
        var end = Anchor + drag;
        const int moves = 12;
        for (int i = 1; i <= moves; i++)
        {
            Game.Move(Anchor + (drag * (i / (float)moves)));
            Game.Step();
        }
        Game.Step(SettleFrames);
        Game.Release(end);
        int released = Game.Frame;
        Game.Step();
        return released;
    }

    /// <summary>A press and a release in the next two frames.</summary>
    public void QuickTap() => Game.Tap(Anchor);

    /// <summary>Runs until the shot cycle is over and a new one may begin.</summary>
    public void WaitForReturn() => Game.StepUntil(() => Level.canSnip && !Level.fireCalled, 5f, "the camera back on the overview");

    /// <summary>
    /// The finger travel, in screen pixels, that turns the look controller's angles to face the
    /// point from the scope position.
    /// </summary>
    public Vector2 DragFor(Vector3 world)
    {
        var look = Level.smoothMouseLook;
        var rest = (Camera.Parent?.Rotation ?? Quaternion.Identity) * look.originalRotation;
        var direction = Vector3.Transform(world - Level.camSnipPos.Position, Quaternion.Inverse(rest));
        float yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z))) * 180f / MathF.PI;
        float height = Game.Runtime.ScreenHeight / look.inputScale;
        return new Vector2((yaw - look.rotationX) * height / look.sensitivityX, (pitch - look.rotationY) * height / look.sensitivityY);
    }

    public void Dispose() => Game.Dispose();
}

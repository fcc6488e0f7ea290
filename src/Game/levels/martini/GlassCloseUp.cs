using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// At the win the camera leans in on the finished drink, three-quarters from above with the bar behind, and keeps it in
/// frame as the glass slides on, so the olives in it fill the picture.
/// </summary>
public sealed class GlassCloseUp : Component
{
    private const float MoveTime = 0.7f;

    /// <summary>The camera's place at the close-up, from the glass's foot: past the olive waiting by the glass, so it stays out of the picture.</summary>
    public Vector3 offset = new(-1.9f, 1.9f, 0.8f);

    /// <summary>The point looked at, from the glass's foot: the drink.</summary>
    public Vector3 lookAt = new(0f, 0.8f, 0f);

    public Transform? glass;

    private Transform? view;
    private Vector3 from;
    private Quaternion fromTurn;
    private float clock = -1f;

    public void Play(Transform camera)
    {
        view = camera;
        from = camera.Position;
        fromTurn = camera.Rotation;
        clock = 0f;
    }

    protected override void LateUpdate()
    {
        if (view is null || clock < 0f)
        {
            return;
        }
        clock += Time.DeltaTime;
        float u = Mathx.Clamp01(clock / MoveTime);
        u = u * u * (3f - (2f * u));
        var foot = glass!.Position;
        var at = foot + offset;
        view.Position = Vector3.Lerp(from, at, u);
        view.Rotation = Quaternion.Slerp(fromTurn, Rotations.LookRotation(foot + lookAt - at), u);
    }
}

using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Keeps the parachutist in view: the height follows smoothly within a clamp, the depth exactly,
/// the side never. At the finish it stops following and zooms in.
/// </summary>
public sealed class CameraFollow : Component
{
    /// <summary>Where the zoom ends across the course, the same in every parachute scene.</summary>
    public const float EndZoomX = 13f;

    private const float EndZoomTime = 0.5f;

    public Transform target = null!;
    public float ySmoothTime = 0.1f;
    public Vector2 yClampPos = new(50f, 175f);
    public Vector3 offset;
    public float yVelocity;
    public bool endZoom;

    private readonly Sequence zoom;
    private Vector3 zoomFrom;
    private Vector3 zoomTo;

    public CameraFollow() => zoom = new Sequence().Tween(EndZoomTime, ZoomStep);

    public void EndLineReached()
    {
        endZoom = true;
        StartCoroutine(EndZoomAnim());
    }

    protected override void Start() => offset = Transform.Position - target.Position;

    // after Update, so the camera sees where the parachutist went this frame
    protected override void LateUpdate()
    {
        if (endZoom)
        {
            return;
        }
        var position = Transform.Position;
        var goal = target.Position;
        float h = Mathx.SmoothDamp(position.Y, goal.Y + offset.Y, ref yVelocity, ySmoothTime, Time.DeltaTime);
        h = Mathx.Clamp(h, yClampPos.X, yClampPos.Y);
        Transform.Position = new Vector3(position.X, h, goal.Z + offset.Z);
    }

    // from where the camera is to halfway in on the parachutist, across at the zoom's end
    private IEnumerator EndZoomAnim()
    {
        zoomFrom = Transform.Position;
        var goal = target.Position;
        zoomTo = new Vector3(EndZoomX, goal.Y + (offset.Y * 0.5f), goal.Z + (offset.Z * 0.5f));
        return zoom.Restart();
    }

    private void ZoomStep(float t) => Transform.Position = Mathx.Lerp(zoomFrom, zoomTo, 2f * t);
}

using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Points the camera at the two moments that end a flight, while the follow keeps placing it. At a
/// crash it turns onto the tumbling body and narrows its view, so the crash fills the picture. At
/// the finish, while the zoom runs in, it turns to a point above the landing spot, so the
/// parachutist stands low in the picture with the gate's sign over him, clear of the title.
/// </summary>
public sealed class ParachuteFraming : Component
{
    private const float CrashTurnTime = 0.25f;
    private const float FinishTurnTime = 0.6f;

    public CameraFollow follow = null!;
    public ParachutistLook look = null!;
    public Camera view = null!;
    public float groundTop;
    public float crashFieldOfView = 30f;
    public float finishFieldOfView = 56f;

    /// <summary>Where the win shot looks, from the landing spot on the meadow under the stopped body.</summary>
    public Vector3 lookFromLanding;

    private bool framing;
    private float clock;
    private float fieldOfView;
    private Quaternion from;
    private Vector3 landing;

    protected override void LateUpdate()
    {
        if (follow.endZoom)
        {
            landing = framing ? landing : follow.target.Position with { Y = groundTop };
            Frame(landing + lookFromLanding, FinishTurnTime, finishFieldOfView);
        }
        else if (look.IsDown)
        {
            Frame(look.BodyMiddle, CrashTurnTime, crashFieldOfView);
        }
    }

    private void Frame(Vector3 point, float turnTime, float endFieldOfView)
    {
        if (!framing)
        {
            framing = true;
            from = Transform.Rotation;
            fieldOfView = view.FieldOfView;
        }
        clock += Time.DeltaTime;
        float e = Mathx.SmoothStep(0f, 1f, clock / turnTime);
        Transform.Rotation = Mathx.Slerp(from, Rotations.LookRotation(point - Transform.Position), e);
        view.FieldOfView = Mathx.Lerp(fieldOfView, endFieldOfView, e);
    }
}

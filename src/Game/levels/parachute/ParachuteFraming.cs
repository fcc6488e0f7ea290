using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Points the camera at the two moments that end a flight, while the follow keeps placing it. At a
/// crash it turns onto the tumbling body and narrows its view, so the crash fills the picture. At
/// the finish, while the zoom runs in, it turns to a point above the landing spot, so the
/// parachutist stands low in the picture with the gate's sign over him, clear of the title. When
/// the lose panel comes up it widens again and lifts the wreck into the strip under the panel, so
/// the body and what it hit still show why the flight ended.
/// </summary>
public sealed class ParachuteFraming : Component
{
    private const float CrashTurnTime = 0.25f;
    private const float FinishTurnTime = 0.6f;
    private const float PanelTurnTime = 0.5f;
    // where the wreck sits on the screen under the lose panel, from the bottom
    private const float UnderPanelHeight = 0.11f;

    public CameraFollow follow = null!;
    public ParachutistLook look = null!;
    public Camera view = null!;
    public float groundTop;
    public float crashFieldOfView = 40f;
    public float finishFieldOfView = 56f;
    public float underPanelFieldOfView = 48f;

    /// <summary>Where the win shot looks, from the landing spot on the meadow under the stopped body.</summary>
    public Vector3 lookFromLanding;

    private bool framing;
    private bool underPanel;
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
        else if (look.IsDown && !underPanel && UIManager.Current is { losePanel.ActiveInHierarchy: true })
        {
            underPanel = true;
            framing = false;
            clock = 0f;
        }
        else if (underPanel)
        {
            Frame(UnderPanel(look.BodyMiddle), PanelTurnTime, underPanelFieldOfView);
        }
        else if (look.IsDown)
        {
            Frame(look.BodyMiddle, CrashTurnTime, crashFieldOfView);
        }
    }

    // a point above the wreck, so that looking at it leaves the wreck low on the screen
    private Vector3 UnderPanel(Vector3 wreck)
    {
        float rise = (0.5f - UnderPanelHeight) * 2f * MathF.Tan(underPanelFieldOfView * 0.5f * Mathx.Deg2Rad);
        return wreck + (Vector3.UnitY * Vector3.Distance(wreck, Transform.Position) * rise);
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

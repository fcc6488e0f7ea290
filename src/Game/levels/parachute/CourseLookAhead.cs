using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Before the first press the camera turns down the course and widens, so the parachutist stands
/// at the near edge with the dangers and the far finish beside him: the player sees what the jet
/// is for before using it. The first press, or the run-up nearing the first danger, swings it back
/// to the flying view. Only the camera's turn and view change; the follow still places it.
/// </summary>
public sealed class CourseLookAhead : Component
{
    private const float SwingBackTime = 0.7f;
    // more room on the near side, where the body stands up from its feet toward the camera
    private const float NearMargin = 4f;
    private const float FarMargin = 1f;
    private const float MaxFieldOfView = 86f;

    public PrachoutCharacter character = null!;
    public CameraFollow follow = null!;
    public Camera view = null!;

    /// <summary>The far end the look reaches for, the top of the finish.</summary>
    public Vector3 far;

    /// <summary>Once the parachutist is this far along, the run-up is over and the camera swings back.</summary>
    public float swingBackZ;

    /// <summary>How far below level the look-ahead points, in degrees.</summary>
    public float pitch = 11f;

    private Quaternion flying;
    private float flyingFieldOfView;
    private float weight = 1f;
    private bool swinging;

    /// <summary>How much of the look-ahead is still in the camera, 1 at the start and 0 once it has swung back.</summary>
    public float Weight => weight;

    protected override void Start()
    {
        flying = Transform.Rotation;
        flyingFieldOfView = view.FieldOfView;
        Apply();
    }

    // before the framing of the end, which takes over the turn from wherever this left it
    protected override void LateUpdate()
    {
        if (weight <= 0f || follow.endZoom || character.look is { IsDown: true })
        {
            return;
        }
        swinging |= character.isFlying || character.Transform.Position.Z >= swingBackZ;
        if (swinging)
        {
            weight = MathF.Max(0f, weight - (Time.DeltaTime / SwingBackTime));
        }
        Apply();
    }

    private void Apply()
    {
        float e = Mathx.SmoothStep(0f, 1f, weight);
        var eye = Transform.Position;
        var near = Flat(character.Transform.Position - eye);
        var away = Flat(far - eye);
        float span = Mathx.Angle(near, away);
        float half = (span + NearMargin + FarMargin) * 0.5f;
        float fieldOfView = MathF.Min(MaxFieldOfView, 2f * MathF.Atan(MathF.Tan(half * Mathx.Deg2Rad) / view.Aspect) * Mathx.Rad2Deg);
        // from the near side, turned through half the span and its margins toward the far one
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Sign(Vector3.Cross(near, away).Y) * -(half - NearMargin) * Mathx.Deg2Rad);
        var middle = Vector3.Transform(near, turn);
        var ahead = Rotations.LookRotation(middle - new Vector3(0f, MathF.Tan(pitch * Mathx.Deg2Rad), 0f));
        Transform.Rotation = Mathx.Slerp(flying, ahead, e);
        view.FieldOfView = Mathx.Lerp(flyingFieldOfView, fieldOfView, e);
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });
}

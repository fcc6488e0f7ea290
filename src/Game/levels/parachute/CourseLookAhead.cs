using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Before the first press the camera widens, so the parachutist stands near the middle with the
/// dangers and the far finish beside him, out to the far edge: the player sees what the jet
/// is for before using it. The first press, or the run-up nearing the first danger, swings it back
/// to the flying view. Only the camera's turn and view change; the follow still places it.
/// </summary>
public sealed class CourseLookAhead : Component
{
    private const float SwingBackTime = 0.7f;
    // how far the middle of the view turns from the parachutist toward the finish, in degrees
    private const float Lead = 3f;
    private const float FarMargin = 1.5f;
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
        float half = span - Lead + FarMargin;
        float fieldOfView = MathF.Min(MaxFieldOfView, 2f * MathF.Atan(MathF.Tan(half * Mathx.Deg2Rad) / view.Aspect) * Mathx.Rad2Deg);
        // from the parachutist, turned a little toward the far end
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sign(Vector3.Cross(near, away).Y) * Lead * Mathx.Deg2Rad);
        var middle = Vector3.Transform(near, turn);
        var ahead = Rotations.LookRotation(middle - new Vector3(0f, MathF.Tan(pitch * Mathx.Deg2Rad), 0f));
        Transform.Rotation = Mathx.Slerp(flying, ahead, e);
        view.FieldOfView = Mathx.Lerp(flyingFieldOfView, fieldOfView, e);
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });
}

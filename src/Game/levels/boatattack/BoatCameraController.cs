using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// Drag to aim: the finger's movement turns the camera, smoothed over the last frames and held
/// within limits, and the cannon turns with it. The camera rides along with the boat's course,
/// after the boat has moved this frame, so it stays right over the cannon, whose barrel tips with
/// the view's height.
/// </summary>
public sealed class BoatCameraController : Component
{
    // a blow to the boat: how long the view shakes, and how far it rolls and nods at first
    private const float JoltFor = 0.7f;
    private const float JoltRoll = 5f;
    private const float JoltPitch = 3f;

    public float sensitivityX = 1f;
    public float sensitivityY = 1f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float frameCounter = 20f;
    public Vector3 yAxis;
    public Vector3 xAxis;
    public Transform target = null!;
    public Transform canonTransform = null!;

    /// <summary>What tips the barrel up and down under the cannon's turn, so it lies along the view in both angles; none for a cannon that only turns.</summary>
    public Transform? canonElevation;
    public Vector3 offset;
    public float rotationX;
    public float rotationY;
    public List<float> rotArrayX = [];
    public List<float> rotArrayY = [];
    public float rotAverageX;
    public float rotAverageY;
    public Quaternion originalRotation;

    /// <summary>Seconds since the boat was struck, while the view still shakes from it; below 0 otherwise.</summary>
    public float joltTime = -1f;

    /// <summary>The view is knocked about by a blow to the boat, settling over a moment.</summary>
    public void Jolt() => joltTime = 0f;

    protected override void Start()
    {
        offset = Transform.Position - target.Position;
        originalRotation = Transform.LocalRotation;
    }

    protected override void LateUpdate()
    {
        rotationY += Input.GetAxis(InputState.MouseYAxis) * sensitivityY;
        rotationX += Input.GetAxis(InputState.MouseXAxis) * sensitivityX;
        rotAverageY = LookSmoothing.ClampAngle(LookSmoothing.Mean(rotArrayY, rotationY, frameCounter), minimumY, maximumY);
        rotAverageX = LookSmoothing.ClampAngle(LookSmoothing.Mean(rotArrayX, rotationX, frameCounter), minimumX, maximumX);
        Transform.LocalRotation = originalRotation * Turn(xAxis, rotAverageX) * Turn(yAxis, rotAverageY) * Shake(Time.DeltaTime);
        var position = Transform.Position;
        Transform.Position = new Vector3(target.Position.X + offset.X, position.Y, position.Z);
        canonTransform.LocalRotation = Turn(Vector3.UnitZ, rotAverageX);
        if (canonElevation is not null)
        {
            // the barrel runs along its parent's x with z up: raising it turns x toward z
            canonElevation.LocalRotation = Turn(Vector3.UnitY, -rotAverageY);
        }
    }

    /// <summary>The jolt's own turn this frame: a roll and a nod that die away; none once it has settled.</summary>
    private Quaternion Shake(float dt)
    {
        if (joltTime < 0f)
        {
            return Quaternion.Identity;
        }
        joltTime += dt;
        if (joltTime >= JoltFor)
        {
            joltTime = -1f;
            return Quaternion.Identity;
        }
        float left = 1f - (joltTime / JoltFor);
        float roll = JoltRoll * left * MathF.Sin(joltTime * 47f);
        float nod = JoltPitch * left * MathF.Cos(joltTime * 61f);
        return Turn(Vector3.UnitZ, roll) * Turn(Vector3.UnitX, nod);
    }

    /// <summary>A turn about an axis; no axis at all leaves the camera unturned.</summary>
    private static Quaternion Turn(Vector3 axis, float degrees) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathx.Deg2Rad);
}

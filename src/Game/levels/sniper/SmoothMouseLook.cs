using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// Turns the scoped camera with the finger. The view follows the average of the last frames'
/// angles, so the scope drifts onto the aim instead of snapping; only the averages are limited,
/// so a drag past a limit has to come back by the excess before the view moves again.
/// </summary>
public sealed class SmoothMouseLook : Component
{
    private const int MaxHistory = 20;

    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public int frameCounter = MaxHistory;

    /// <summary>
    /// Look units per game-view height of finger travel. At 2 with the sensitivity of 15, a drag
    /// across the whole view turns the scope by 30°, a little more than the overview shows, so any
    /// target in sight is one comfortable drag away whatever the window size.
    /// </summary>
    public float inputScale = 2f;

    public float rotationX;
    public float rotationY;
    public Quaternion originalRotation = Quaternion.Identity;

    private readonly List<float> rotArrayX = new(MaxHistory);
    private readonly List<float> rotArrayY = new(MaxHistory);

    // the controller starts disabled, so the rest rotation is read when it wakes
    protected override void Awake() => originalRotation = Transform.LocalRotation;

    protected override void OnEnable() => Transform.LocalRotation = originalRotation;

    protected override void Update()
    {
        rotationX += LookInput(InputState.MouseXAxis) * sensitivityX;
        rotationY += LookInput(InputState.MouseYAxis) * sensitivityY;
        float averageX = LookSmoothing.ClampAngle(LookSmoothing.Mean(rotArrayX, rotationX, frameCounter), minimumX, maximumX);
        float averageY = LookSmoothing.ClampAngle(LookSmoothing.Mean(rotArrayY, rotationY, frameCounter), minimumY, maximumY);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ToRadians(averageX));
        var pitch = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, ToRadians(averageY));
        Transform.LocalRotation = axes switch
        {
            RotationAxes.MouseX => originalRotation * yaw,
            RotationAxes.MouseY => originalRotation * pitch,
            _ => originalRotation * yaw * pitch,
        };
    }

    /// <summary>The finger's travel on one look axis this frame, in view heights times the input scale.</summary>
    private float LookInput(string axis) =>
        Input.GetAxis(axis) / InputState.PointerAxisSensitivity / Math.Max(1, Screen.Height) * inputScale;

    private static float ToRadians(float degrees) => degrees * MathF.PI / 180f;
}

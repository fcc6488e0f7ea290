using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// Drag to aim: the finger's movement turns the camera, smoothed over the last frames and held
/// within limits, and the cannon turns with it. The camera rides along with the boat's course.
/// </summary>
public sealed class BoatCameraController : Component
{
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
    public Vector3 offset;
    public float rotationX;
    public float rotationY;
    public List<float> rotArrayX = [];
    public List<float> rotArrayY = [];
    public float rotAverageX;
    public float rotAverageY;
    public Quaternion originalRotation;

    /// <summary>The angle less its whole turns (keeping its sign), then held within the limits.</summary>
    public static float ClampAngle(float angle, float min, float max) => Mathx.Clamp(angle % 360f, min, max);

    protected override void Start()
    {
        offset = Transform.Position - target.Position;
        originalRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        rotAverageX = 0f;
        rotAverageY = 0f;
        rotationY += Input.GetAxis("Mouse Y") * sensitivityY;
        rotationX += Input.GetAxis("Mouse X") * sensitivityX;
        rotAverageY = ClampAngle(Smoothed(rotArrayY, rotationY), minimumY, maximumY);
        rotAverageX = ClampAngle(Smoothed(rotArrayX, rotationX), minimumX, maximumX);
        Transform.LocalRotation = originalRotation * Turn(xAxis, rotAverageX) * Turn(yAxis, rotAverageY);
        var position = Transform.Position;
        Transform.Position = new Vector3(target.Position.X + offset.X, position.Y, position.Z);
        canonTransform.LocalRotation = Turn(Vector3.UnitZ, rotAverageX);
    }

    /// <summary>The mean of the recent angles, the newest included; the window keeps under <see cref="frameCounter"/> of them.</summary>
    private float Smoothed(List<float> recent, float newest)
    {
        recent.Add(newest);
        if (recent.Count >= frameCounter)
        {
            recent.RemoveAt(0);
        }
        float sum = 0f;
        foreach (float angle in recent)
        {
            sum += angle;
        }
        return sum / recent.Count;
    }

    /// <summary>A turn about an axis; no axis at all leaves the camera unturned.</summary>
    private static Quaternion Turn(Vector3 axis, float degrees) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathx.Deg2Rad);
}

using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// Jolts the level camera by small random steps in x and y, then puts it back exactly where it
/// was. Without a camera set it moves its own object.
/// </summary>
public sealed class CameraShake : Component
{
    // shorter than a frame: the repeated steps come once a frame
    private const float RepeatRate = 0.005f;
    private const float StopDelay = 0.1f;

    public static CameraShake? instance { get => InstanceSlots.Read<CameraShake>(); set => InstanceSlots.Write(value); }

    public float shakeTime = 0.5f;
    public float shakeMagnetude = 0.05f;
    public Camera? mainCamera;
    public float endshakeTime = 0.5f;
    public float endshakeMagnetude = 0.1f;
    public Vector3 cameraInitialPosition;

    // while the camera is off its rest position a new shake keeps that rest position, so
    // overlapping shakes cannot leave the camera displaced
    private bool displaced;

    // one run for each shake under way, kept for the next shakes
    private readonly List<ShakeRun> runs = new(2);

    private Transform Target => mainCamera is { } camera ? camera.Transform : Transform;

    public void ShakeItIEnumerator()
    {
        RecordPosition();
        StartCoroutine(FreeRun().Restart());
    }

    public void ShakeIt()
    {
        StartShaking();
        Invoke(nameof(StopCameraShaking), shakeTime);
    }

    public void WeakShake() => ShakeIt();

    public void ShakeItDeath()
    {
        RecordPosition();
        StartEndCameraShaking();
        InvokeRepeating(nameof(StartEndCameraShaking), RepeatRate, RepeatRate);
        Invoke(nameof(StopEndCameraShaking), endshakeTime);
    }

    public void StartShaking()
    {
        RecordPosition();
        StartCameraShaking();
        InvokeRepeating(nameof(StartCameraShaking), RepeatRate, RepeatRate);
    }

    public void StopShaking() => Invoke(nameof(StopCameraShaking), StopDelay);

    protected override void Awake()
    {
        if (instance is { IsAlive: true } && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        // the first shake of a level then finds its run made
        runs.Add(new ShakeRun(this));
    }

    protected override void Start() => mainCamera ??= GetComponent<Camera>();

    private void StartCameraShaking() => Step(shakeMagnetude);

    private void StopCameraShaking()
    {
        CancelInvoke(nameof(StartCameraShaking));
        Restore();
    }

    private void StartEndCameraShaking() => Step(endshakeMagnetude);

    private void StopEndCameraShaking()
    {
        CancelInvoke(nameof(StartEndCameraShaking));
        Restore();
    }

    /// <summary>
    /// A run that is not shaking. Overlapping shakes each keep their own run, as each steps the
    /// camera every frame and puts it back when its own time is up.
    /// </summary>
    private ShakeRun FreeRun()
    {
        foreach (var run in runs)
        {
            if (!run.Shaking)
            {
                return run;
            }
        }
        var added = new ShakeRun(this);
        runs.Add(added);
        return added;
    }

    internal void Step(float magnitude)
    {
        float r1 = Rng.Value;
        float r2 = Rng.Value;
        var p = Target.Position;
        Target.Position = new Vector3(p.X + (2f * magnitude * r1) - magnitude, p.Y + (2f * magnitude * r2) - magnitude, p.Z);
        displaced = true;
    }

    private void RecordPosition()
    {
        if (!displaced)
        {
            cameraInitialPosition = Target.Position;
        }
    }

    internal void Restore()
    {
        Target.Position = cameraInitialPosition;
        displaced = false;
    }
}

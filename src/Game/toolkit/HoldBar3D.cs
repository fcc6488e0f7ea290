using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// The hold gauge as a meter in the scene: the needle turns over a row of coloured segments, and
/// the indicator on it says whether it stands over green.
/// </summary>
public sealed class HoldBar3D : HoldGauge
{
    public const string GreenTag = "green";

    public GameObject? pointer;
    public Vector2 greenRange = new(-7f, 7f);
    public float holeRangeLimit = 19f;
    public float speed = 5f;
    public MeshRenderer[] renderers = [];
    public Material? greenMat;
    public Material? redMat;
    public Material? yellowMAt;
    public Vector3 currentScale;
    public Meter3DIndicator? meter3DIndicator;

    /// <summary>Greens the middle of the scale: seven segments for the easiest tier, five for the next; it never takes green away.</summary>
    public void PrePareBar(int diffuclty)
    {
        var (first, last) = diffuclty <= 1 ? (1, 7) : diffuclty == 2 ? (2, 6) : (0, -1);
        for (int i = first; i <= last && i < renderers.Length; i++)
        {
            renderers[i].SharedMaterial = greenMat;
            renderers[i].GameObject.Tag = GreenTag;
        }
    }

    protected override void ShowOpen(float factor) => Transform.LocalScale = Mathx.Lerp(Vector3.Zero, currentScale, factor);

    protected override void PlaceNeedle(bool back, float u)
    {
        var (from, to) = back ? (greenRange.Y, greenRange.X) : (greenRange.X, greenRange.Y);
        pointer?.Transform.LocalRotation = Quaternion.Lerp(GaugeMotion.AboutZ(from), GaugeMotion.AboutZ(to), Mathx.Clamp01(u));
    }

    // read once, at the first activation: read again mid-opening it would keep the meter shrunk for good
    protected override void Awake() => currentScale = Transform.LocalScale;

    protected override void OnEnable() => StartHoldBar();

    protected override void Start()
    {
        base.Start();
        meter3DIndicator = pointer?.GetComponent<Meter3DIndicator>();
    }

    protected override void Update()
    {
        if (!isStarted || pointer is null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        var needle = pointer.Transform;
        var target = GaugeMotion.AboutZ(pressed ? holeRangeLimit : -holeRangeLimit);
        needle.LocalRotation = Mathx.RotateTowards(needle.LocalRotation, target, speed * dt);
        GaugeScore.Add(levelManager, meter3DIndicator?.CheckGreen() ?? false, dt);
    }
}

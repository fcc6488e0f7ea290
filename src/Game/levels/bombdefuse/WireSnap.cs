using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// How a cut wire looks: each half stays fixed at its post and springs back from the cut,
/// shorter, bent out from the bomb and drooping, its copper showing, while sparks fly off the cut.
/// The halves themselves move as the cut moves them; this bends only what is drawn of them.
/// </summary>
public sealed class WireSnap : Component
{
    private const float SettleTime = 1.2f;
    private const float Recoil = 0.72f;
    private const float Bend = 22f;
    private const float Droop = 6f;
    private const float Damping = 5f;
    private const float Wobble = 16f;

    /// <summary>The drawn half of each side, pivoting at its post: +z side first.</summary>
    public Transform leftSpring = null!;
    public Transform rightSpring = null!;

    /// <summary>The bare copper at each cut end, hidden until the cut.</summary>
    public GameObject[] tips = [];
    public ParticleSystem? sparks;

    /// <summary>How far the cut moves each half off its post, taken back by the drawn halves.</summary>
    public float partDistance;

    private float clock = -1f;

    public bool Snapped => clock >= 0f;

    public void Play()
    {
        clock = 0f;
        foreach (var tip in tips)
        {
            tip.SetActive(true);
        }
        Hold(leftSpring, 1f);
        Hold(rightSpring, -1f);
        sparks?.Play();
        Pose(0f);
    }

    protected override void Update()
    {
        if (clock < 0f || clock >= SettleTime)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, SettleTime);
        Pose(clock);
    }

    // the post end stays where it was: the half moved off it by the part distance
    private void Hold(Transform spring, float side) => spring.LocalPosition -= Vector3.UnitZ * (side * partDistance);

    /// <summary>A sprung recoil: quick past its rest, a few shrinking swings, then still.</summary>
    private void Pose(float t)
    {
        float u = 1f - (MathF.Exp(-Damping * t) * MathF.Cos(Wobble * t));
        float length = Mathx.Lerp(1f, Recoil, Mathx.Clamp01(u));
        Shape(leftSpring, 1f, u, length);
        Shape(rightSpring, -1f, u, length);
    }

    private static void Shape(Transform spring, float side, float u, float length)
    {
        spring.LocalRotation = Rotations.Euler(-side * Droop * u, side * Bend * u, 0f);
        spring.LocalScale = new Vector3(1f, 1f, length);
    }
}

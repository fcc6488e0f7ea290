using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// A burnt-out block falling away as a lump of glowing slag: it sags out of the hole, tumbles
/// down, shrinks and darkens from molten orange to char, then is gone.
/// </summary>
public sealed class SlagDrop : Component
{
    private const float FallTime = 0.9f;
    private const float Gravity = -9f;
    private static readonly Vector3 Lump = new(0.2f, 0.15f, 0.22f);
    private static readonly Color Hot = new(1f, 0.5f, 0.12f);
    private static readonly Color Cold = new(0.25f, 0.08f, 0.03f);

    /// <summary>The lump's own material, made when it is built so a drop allocates nothing.</summary>
    public Material heat = null!;

    private Vector3 velocity;
    private Vector3 spin;
    private float clock;

    /// <summary>Falling and still molten, trailing drops.</summary>
    public bool Melting => GameObject.ActiveSelf && clock < FallTime * 0.6f;

    public void Drop(Vector3 at, Quaternion rotation)
    {
        Transform.Position = at;
        Transform.Rotation = rotation;
        // sagging a little out of the door, then down
        velocity = new Vector3(Rng.Range(0.2f, 0.5f), Rng.Range(-0.4f, 0.1f), Rng.Range(-0.4f, 0.4f));
        spin = new Vector3(Rng.Range(-200f, 200f), Rng.Range(-120f, 120f), Rng.Range(-300f, 300f));
        clock = 0f;
        GameObject.SetActive(true);
        Paint();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        if (clock >= FallTime)
        {
            GameObject.SetActive(false);
            return;
        }
        velocity.Y += Gravity * dt;
        Transform.Position += velocity * dt;
        Transform.Rotation = Rotations.Euler(spin * dt) * Transform.Rotation;
        Paint();
    }

    private void Paint()
    {
        float u = clock / FallTime;
        // it keeps its heat most of the way down, then goes dark
        heat.Color = Color.Lerp(Hot, Cold, u * u * u);
        Transform.LocalScale = Lump * Mathx.Lerp(1f, 0.4f, u);
    }
}

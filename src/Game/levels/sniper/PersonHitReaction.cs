using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The moment a person takes a shot: a red burst out the back and the body knocked back on its
/// heels, away from the rifle, in the quarter second before it goes limp. The limbs are still
/// held then, so they lean with the body; when they let go, the shot's push carries on through
/// them, the more the higher they are, so the body topples over backwards instead of sinking
/// where it stood. The bystanders around throw their hands up.
/// </summary>
public sealed class PersonHitReaction : Component
{
    private const float KnockTime = 0.25f;
    private const float TipDegrees = 28f;
    private const float Slide = 0.22f;
    private const float Push = 3.2f;
    private const float PushHeight = 1.7f;

    public ParticleSystem? burst;
    public Crowd? crowd;

    /// <summary>What the idle moved of each limb, set back on its limb when the body falls.</summary>
    public Transform[] looks = [];

    private Vector3 away;
    private Vector3 axis;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private float clock = -1f;

    /// <summary>Knocked away from <paramref name="shooter"/>, with the burst; a person may take this once.</summary>
    public void Knock(Vector3 shooter)
    {
        Splash(shooter);
        startPosition = Transform.Position;
        startRotation = Transform.Rotation;
        clock = 0f;
    }

    /// <summary>The burst, turned away from the rifle, and the crowd's fright.</summary>
    private void Splash(Vector3 shooter)
    {
        crowd?.Startle(Transform.Position);
        var off = Transform.Position - shooter;
        off.Y = 0f;
        away = off.LengthSquared() > 1e-6f ? Vector3.Normalize(off) : Vector3.UnitZ;
        axis = Vector3.Cross(Vector3.UnitY, away);
        if (burst is not null)
        {
            burst.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, -0.35f) * Engine.Mathematics.Rotations.LookRotation(away);
            burst.Play();
        }
    }

    /// <summary>
    /// The body is the physics' now, its limbs at rest: the knock lets go of it and, after a
    /// shot, sets each limb moving away from the rifle in proportion to its height.
    /// </summary>
    public void Release(List<Collider> limbs)
    {
        bool knocked = clock >= 0f;
        clock = -1f;
        foreach (var look in looks)
        {
            look.LocalPosition = Vector3.Zero;
            look.LocalRotation = Quaternion.Identity;
        }
        if (!knocked)
        {
            return;
        }
        float feet = Transform.Position.Y;
        foreach (var limb in limbs)
        {
            if (limb.AttachedRigidbody is { IsKinematic: false } body)
            {
                float height = Math.Clamp((body.Position.Y - feet) / PushHeight, 0f, 1f);
                body.Velocity = away * (Push * height);
            }
        }
    }

    protected override void Update()
    {
        if (clock < 0f)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, KnockTime);
        float u = clock / KnockTime;
        float eased = 1f - ((1f - u) * (1f - u));
        Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, TipDegrees * eased * MathF.PI / 180f) * startRotation;
        Transform.Position = startPosition + (away * (Slide * eased));
    }
}

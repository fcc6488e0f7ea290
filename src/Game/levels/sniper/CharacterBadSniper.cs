using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A person in the sniper scene: a villain (shooting it is good) or a bystander (bad). It stands
/// on one box collider with its limbs held as kinematic triggers, and collapses as a ragdoll when
/// hit, reporting to the level exactly once. A shot knocks it back from the rifle before it falls.
/// </summary>
public sealed class CharacterBadSniper : SniperHitObject
{
    public const string BadTag = "bad";

    private static readonly WaitForSeconds RagdollDelay = new(0.25f);

    public Animator? animator;
    public PersonHitReaction? reaction;
    public BoxCollider? collider;
    public bool isBad = true;
    public List<Collider> ragdolColliders = [];
    public bool done;

    private readonly Sequence ragdollLater;

    public CharacterBadSniper() => ragdollLater = new Sequence().Wait(RagdollDelay).Call(ActivateRagdoll).Call(Report);

    public override void HitEffect()
    {
        if (done)
        {
            return;
        }
        Down();
        // the idle stops at the hit, so the person stands stunned until the ragdoll takes over
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        reaction?.Knock(Camera.Main is { } shooter ? shooter.Transform.Position : Transform.Position - Transform.Forward);
        StartCoroutine(ragdollLater.Restart());
    }

    public void ActivateRagdoll()
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        foreach (var limb in ragdolColliders)
        {
            limb.Enabled = true;
            limb.IsTrigger = false;
            var body = limb.AttachedRigidbody!;
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
        }
        reaction?.Release(ragdolColliders);
    }

    protected override void Start()
    {
        var found = new List<Collider>();
        GameObject.GetComponentsInChildren(found);
        foreach (var limb in found)
        {
            if (limb.GameObject == GameObject)
            {
                continue;
            }
            limb.IsTrigger = true;
            if (limb.AttachedRigidbody is { } body)
            {
                body.IsKinematic = true;
                ragdolColliders.Add(limb);
                // a held limb touches nothing anyone listens to, so it waits out of the world
                limb.Enabled = false;
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (done || !collision.GameObject.CompareTag(BadTag))
        {
            return;
        }
        Down();
        ActivateRagdoll();
        Report();
    }

    // a bystander is marked at once, not when the fall is counted, so the scope's hold shows it
    private void Down()
    {
        done = true;
        if (!isBad && LevelManager.Current is SniperLevelBase level)
        {
            level.MarkCivilian(this);
        }
    }

    private void Report() => LevelManager.Current?.OnLevelAction(isBad);
}

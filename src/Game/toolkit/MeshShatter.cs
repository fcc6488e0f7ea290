using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// Breaks its object into box fragments of the object's own material that fly apart under
/// physics and vanish after a while; the intact object is taken away.
/// </summary>
public sealed class MeshShatter : Component
{
    /// <summary>Each cut halves every piece across its longest side: 2^cuts fragments.</summary>
    public int cutCascades = 3;

    /// <summary>Speed in units per second that sends the fragments out from the middle.</summary>
    public float explodeForce = 3f;

    public int fragmentLayer;

    /// <summary>Seconds a fragment stays.</summary>
    public float fragmentLifetime = 3f;

    /// <summary>Played from a fragment, as the intact object goes silent when it is taken away.</summary>
    public AudioClip? shatterSound;

    private readonly List<Bounds> pieces = [];
    private Rigidbody[] fragments = [];
    private AudioSource? shatterVoice;
    private bool shattered;

    public void Shatter()
    {
        if (shattered)
        {
            return;
        }
        shattered = true;
        var whole = LocalBounds();
        Cut(whole, cutCascades);
        for (int i = 0; i < pieces.Count; i++)
        {
            Place(fragments[i].GameObject, pieces[i]);
            Throw(fragments[i], pieces[i].Center - whole.Center);
        }
        shatterVoice?.Play();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The fragments are made with the object and put away, so the shot that breaks it allocates
    /// nothing; where it breaks is still drawn at the moment it breaks.
    /// </summary>
    protected override void Awake()
    {
        var material = GetComponent<MeshRenderer>()?.SharedMaterial;
        fragments = new Rigidbody[1 << Math.Max(cutCascades, 0)];
        for (int i = 0; i < fragments.Length; i++)
        {
            fragments[i] = MakeFragment(material);
        }
        pieces.Capacity = fragments.Length;
        if (shatterSound is not null)
        {
            shatterVoice = fragments[0].GameObject.AddComponent(new AudioSource { Clip = shatterSound });
        }
        foreach (var fragment in fragments)
        {
            fragment.GameObject.SetActive(false);
        }
    }

    private Bounds LocalBounds() => GetComponent<MeshFilter>()?.Mesh?.Bounds ?? new Bounds(Vector3.Zero, Vector3.One);

    private void Cut(Bounds whole, int cuts)
    {
        pieces.Clear();
        pieces.Add(whole);
        for (int round = 0; round < cuts; round++)
        {
            int count = pieces.Count;
            for (int i = 0; i < count; i++)
            {
                var (a, b) = Split(pieces[i]);
                pieces[i] = a;
                pieces.Add(b);
            }
        }
    }

    // across the longest side at a random place near the middle, so no two shatters look alike
    private static (Bounds, Bounds) Split(Bounds piece)
    {
        var size = piece.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        float at = Vector3.Dot(piece.Min, axis) + (Vector3.Dot(size, axis) * Rng.Range(0.35f, 0.65f));
        var min = piece.Min;
        var max = piece.Max;
        return (Bounds.FromMinMax(min, max - (axis * Vector3.Dot(max, axis)) + (axis * at)),
                Bounds.FromMinMax(min - (axis * Vector3.Dot(min, axis)) + (axis * at), max));
    }

    // made where the object stands, switched on so its parts wake now, and put away by the caller
    private Rigidbody MakeFragment(Material? material)
    {
        var fragment = new GameObject(Name + " fragment") { Layer = fragmentLayer };
        fragment.Transform.SetParent(Transform.Parent, false);
        fragment.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        fragment.AddComponent(new MeshFilter(PrimitiveType.Box));
        fragment.AddComponent(new MeshRenderer { SharedMaterial = material });
        fragment.AddComponent(new BoxCollider());
        return fragment.AddComponent(new Rigidbody());
    }

    private void Place(GameObject fragment, Bounds piece)
    {
        fragment.Transform.SetPositionAndRotation(Transform.TransformPoint(piece.Center), Transform.Rotation);
        fragment.Transform.LocalScale = piece.Size * Transform.LossyScale / (Transform.Parent?.LossyScale ?? Vector3.One);
        fragment.SetActive(true);
        GameObject.Destroy(fragment, fragmentLifetime);
    }

    private void Throw(Rigidbody body, Vector3 localOffset)
    {
        var outward = Transform.TransformVector(localOffset);
        outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Rng.OnUnitSphere;
        body.Velocity = (outward + (Rng.InsideUnitSphere * 0.5f)) * explodeForce;
        body.AngularVelocity = Rng.InsideUnitSphere * 8f;
    }
}

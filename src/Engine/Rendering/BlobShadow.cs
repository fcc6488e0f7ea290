using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under its object, so things stand on the ground instead of
/// floating over it. It follows the object's x and z and turns with its heading, on a fixed
/// ground height; it pales as the object rises. The window draws every shadow of a camera at once.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Half the width of the patch, across the object's heading.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Half the length along the object's heading, as a multiple of <see cref="Radius"/>.</summary>
    public float Stretch { get; set; } = 1f;

    /// <summary>How dark the middle is, 0 to 1, with the object on the ground.</summary>
    public float Opacity { get; set; } = 0.4f;

    /// <summary>Height of the surface the patch lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground where the patch has faded away; 0 keeps it whatever the height.</summary>
    public float FadeHeight { get; set; }

    /// <summary>Where the patch lies now, and how dark it is.</summary>
    public ShadowPatch Patch
    {
        get
        {
            var position = Transform.Position;
            var heading = Transform.Forward with { Y = 0f };
            heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
            var across = new Vector3(heading.Z, 0f, -heading.X);
            return new ShadowPatch(
                new Vector3(position.X, GroundHeight, position.Z),
                across * Radius,
                heading * (Radius * Stretch),
                Opacity * Fade(position.Y - GroundHeight));
        }
    }

    protected internal override void Awake() => RenderWorld.Current.Reserve(this);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Current.Forget(this);

    private float Fade(float height) => FadeHeight <= 0f ? 1f : Math.Clamp(1f - (height / FadeHeight), 0f, 1f);
}

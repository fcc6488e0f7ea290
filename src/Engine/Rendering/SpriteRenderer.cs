using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// A sprite on a flat quad in the object's x-y plane, centred on it and facing -z (towards a camera
/// that looks along +z). Always drawn blended, with the transparent things.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Sprite pixels per world unit when no <see cref="Size"/> is set.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Size in local units; null draws the sprite at its pixel size over <see cref="PixelsPerUnit"/>.</summary>
    public Vector2? Size { get; set; }

    public Vector2 LocalSize => Size ?? (Sprite is { } s && PixelsPerUnit > 0f ? new Vector2(s.Width, s.Height) / PixelsPerUnit : Vector2.One);

    public override bool IsTransparent => true;

    public override Bounds Bounds => new Bounds(Vector3.Zero, new Vector3(LocalSize, 0f)).Transformed(Transform.LocalToWorldMatrix);
}

namespace TinyTrials.Engine.Rendering;

/// <summary>The built-in shapes. Sizes: box, sphere, quad 1 unit; cylinder and capsule 2 high and 1 wide; cone 1 high and 1 wide; plane 10 × 10.</summary>
public enum PrimitiveType
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Quad,
}

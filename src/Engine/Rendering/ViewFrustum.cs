using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// The six planes of what a camera sees, taken from its view and projection matrices (row
/// vectors), for passing over things wholly outside the picture. A box counts as seen unless it
/// lies wholly outside one plane, so nothing seen is ever left out.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewFrustum(Matrix4x4 view, Matrix4x4 projection)
    {
        var m = view * projection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        // -w ≤ z holds for either depth range, [-w, w] or [0, w]: the looser one never cuts too much
        near = w + z;
        far = w - z;
    }

    public static ViewFrustum Of(Camera camera) => new(camera.ViewMatrix, camera.ProjectionMatrix);

    public bool Sees(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    // the corner of the box furthest along the plane's normal decides
    private static bool Inside(Vector4 plane, Bounds box)
    {
        var min = box.Min;
        var max = box.Max;
        var corner = new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z);
        return (plane.X * corner.X) + (plane.Y * corner.Y) + (plane.Z * corner.Z) + plane.W >= 0f;
    }
}

/*
 * Checks the geometry of the built-in shapes, the rules for editing meshes, the messages for
 * broken ones, and bounds under rotation and ray tests. Built-in meshes come from PrimitiveMeshes
 * and are read-only, while a mesh made with new can be changed and raises its Version when its
 * normals are recalculated. Vectors that pass through trigonometry are compared with
 * VectorTolerance instead of exactly.
 */
using System.Numerics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Full extents, not half sizes: cylinder and capsule are 2 high, and the plane and quad have
    /// no thickness on one axis.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes() => new()
    {
        { PrimitiveType.Box, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Cone, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void BuiltInShapes_AreCentred_HaveTheirSize_AndFaceOutwards(PrimitiveType type, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Get(type);
        Assert.Null(mesh.Problem());
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, new VectorTolerance(1e-4f));
        Assert.Equal(size, mesh.Bounds.Size, new VectorTolerance(1e-3f));
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (int i = 0; i < t.Length; i += 3)
        {
            var front = Mesh.FrontNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // A triangle with almost no area has no usable direction, so its facing can't be
            // judged.
            if (front.LengthSquared() < 1e-12f)
            {
                continue;
            }
            // every shape is convex around its centre; the flat ones face up (plane) or towards -z (quad)
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The centroid points outwards only because the shape is centred on the origin. For a
            // flat shape it lies in the surface and the dot product would be 0, hence the fixed
            // directions.
            var outward = type switch
            {
                PrimitiveType.Plane => Vector3.UnitY,
                PrimitiveType.Quad => -Vector3.UnitZ,
                _ => centroid,
            };
            Assert.True(Vector3.Dot(front, outward) > 0f, $"{type} triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(mesh.Normals[t[i]], front) > 0f, $"{type} normal at triangle {i / 3} disagrees with its face");
        }
    }

    [Fact]
    public void BuiltInShapes_CannotBeEdited_ButOwnMeshesCan()
    {
        Assert.Throws<InvalidOperationException>(() => PrimitiveMeshes.Get(PrimitiveType.Box).Vertices = []);
        var mesh = new Mesh("Tri")
        {
            Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
            Triangles = [0, 1, 2],
        };
        // Taken after the initialiser has set the arrays, so the increase below comes from
        // RecalculateNormals alone.
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        // The winding (0,0), (0,1), (1,0) is clockwise seen from -z, which makes -z the front.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        Assert.Null(mesh.Problem());
    }

    /// <summary>
    /// Two indices don't form a triangle; index 3 is one past the last of three vertices.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "multiple of 3")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    public void BrokenMeshes_SayWhatIsWrong(int[] triangles, string problem)
    {
        var mesh = new Mesh("Bad") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = triangles };
        Assert.Contains(problem, mesh.Problem());
    }

    [Fact]
    public void RotatedBounds_GrowToHoldTheTurnedBox_AndRaysHitOrMiss()
    {
        var box = new Bounds(Vector3.Zero, Vector3.One);
        // System.Numerics applies the left matrix first: turn, then move. The other order would
        // swing the centre around the origin.
        var turned = box.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        Assert.Equal(new Vector3(5f, 0f, 0f), turned.Center, new VectorTolerance(1e-5f));
        // A unit box turned by 45 degrees is as wide as its diagonal, about 1.414.
        Assert.Equal(MathF.Sqrt(2f), turned.Size.X, 1e-5f);
        Assert.True(turned.IntersectRay(new Ray(new Vector3(5f, 0f, -10f), Vector3.UnitZ), out float hit));
        // The near side lies at z = -0.707, so a ray from z = -10 travels about 9.293.
        Assert.Equal(10f - (MathF.Sqrt(2f) / 2f), hit, 1e-4f);
        Assert.False(turned.IntersectRay(new Ray(new Vector3(5f, 2f, -10f), Vector3.UnitZ), out _));
        Assert.False(turned.IntersectRay(new Ray(new Vector3(5f, 0f, -10f), -Vector3.UnitZ), out _));
        // A ray that starts inside counts as a hit at distance 0.
        Assert.True(turned.IntersectRay(new Ray(new Vector3(5f, 0f, 0f), Vector3.UnitX), out float inside));
        Assert.Equal(0f, inside);
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance are equal but could hash differently, so one constant hash
        /// keeps Equals in charge.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

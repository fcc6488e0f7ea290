/*
 * Checks that meshes are written one after another into shared world-space arrays. Triangle builds
 * an object with a known mesh and transform, and the test writes two of them through
 * WorldVertices.Write, the second at vertex and index offset 3. Every assertion then reads the
 * same five arrays, so the second write must leave the first triangle's slots alone.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Desktop.Tests;

public sealed class WorldVerticesTests
{
    private sealed class EmptyScene : SceneBuilder
    {
        public override string Name => "Empty";

        public override void Build(Scene scene)
        {
        }
    }

    private static MeshRenderer Triangle(Vector3 position, float turnY, float scale, Engine.Rendering.Color[]? colours)
    {
        var mesh = new Mesh("triangle")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            Triangles = [0, 2, 1],
            Colors = colours,
        };
        var thing = new GameObject("triangle");
        thing.Transform.Position = position;
        thing.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnY);
        thing.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        thing.AddComponent<MeshFilter>().Mesh = mesh;
        return thing.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void AMeshGoesIntoWorldSpace_AfterTheOnesBeforeIt()
    {
        _ = new Runtime([new EmptyScene()]);
        var first = Triangle(Vector3.Zero, 0f, 1f, null);
        // turned a quarter round Y and stretched along its own X: the normal must stay unit length and turn with it
        var second = Triangle(new Vector3(10f, 0f, 0f), MathF.PI / 2f, 3f, [Engine.Rendering.Color.Red, Engine.Rendering.Color.Red, Engine.Rendering.Color.Red]);
        var positions = new Vector3[6];
        var normals = new Vector3[6];
        var uv = new Vector2[6];
        var colours = new RlColor[6];
        var indices = new ushort[6];

        WorldVertices.Write(first, positions, normals, uv, colours, indices, 0, 0);
        WorldVertices.Write(second, positions, normals, uv, colours, indices, 3, 3);

        // The second triangle's local indices 0, 2, 1 must be shifted by the three vertices before
        // it, giving 3, 5, 4.
        Assert.Equal([0, 2, 1, 3, 5, 4], indices.Select(i => (int)i));
        // Local Z turns onto world X, so (0,0,1) lands at 10 + 1 = 11. Local X is stretched to 3
        // and turns onto -Z, which gives (10,0,-3) below.
        Assert.Equal(new Vector3(11f, 0f, 0f), positions[5], new Vector3Tolerance());
        Assert.Equal(new Vector3(10f, 0f, -3f), positions[4], new Vector3Tolerance());
        Assert.Equal(new Vector3(0f, 0f, -1f), normals[3], new Vector3Tolerance());
        Assert.Equal(Vector3.UnitX, normals[0]);
        // The first mesh has null Colors, and its vertices must come out white.
        Assert.Equal(RlColor.White, colours[0]);
        Assert.Equal(Engine.Rendering.Color.Red.ToRaylib(), colours[3]);
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

/*
 * Checks that a batch of coloured parts builds one mesh for each colour. Two red parts and a green
 * one go in; two renderers must come out, in the order the colours were first used, with the kit's
 * shared materials. Bounds then prove position, scale and turn, and a walk over the red triangles
 * proves that they face outward.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Tests.Art;

/// <summary>Shapes gathered into one mesh a colour land where the separate shapes would, facing out.</summary>
public sealed class ShapeBatchTests
{
    [Fact]
    public void EachColourIsOneMeshOfItsShapesPlacedTurnedAndLitOutward()
    {
        using var rt = new Runtime([]);
        var kit = new ShapeKit();
        var batch = new ShapeBatch();
        batch.Box(Color.Red, new Vector3(1f, 0f, 0f), new Vector3(2f, 0.5f, 1f));
        // a cylinder lying along x: 2 high at scale 1, so 1.6 long here
        batch.Part(PrimitiveType.Cylinder, Color.Red, new Vector3(-2f, 0f, 0f), new Vector3(0.4f, 0.8f, 0.4f), new Vector3(0f, 0f, 90f));
        batch.Box(Color.Green, new Vector3(0f, 3f, 0f), new Vector3(1f));
        var model = new GameObject("Model");
        batch.Build(model.Transform, kit, "Body");

        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal([kit.MaterialOf(Color.Red), kit.MaterialOf(Color.Green)], renderers.Select(r => r.SharedMaterial));
        var red = renderers[0].GetComponent<MeshFilter>()!.Mesh!;
        Assert.Null(red.Problem());
        // The cylinder reaches left to -2 - 0.8 = -2.8 and the box right to 1 + 1 = 2. The box
        // alone sets y and z, as the cylinder's radius is only 0.2.
        AssertNear(new Vector3(-2.8f, -0.25f, -0.5f), red.Bounds.Min);
        AssertNear(new Vector3(2f, 0.25f, 0.5f), red.Bounds.Max);
        var green = renderers[1].GetComponent<MeshFilter>()!.Mesh!;
        AssertNear(new Vector3(0f, 3f, 0f), green.Bounds.Center);

        // every triangle faces away from the middle of its own shape
        var t = red.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = red.Vertices[t[i]];
            // The box spans x from 0 to 2 and the cylinder from -2.8 to -1.2, so -1 tells their
            // vertices apart.
            var middle = a.X > -1f ? new Vector3(1f, 0f, 0f) : new Vector3(-2f, 0f, 0f);
            var front = Mesh.FrontNormal(a, red.Vertices[t[i + 1]], red.Vertices[t[i + 2]]);
            var centroid = (a + red.Vertices[t[i + 1]] + red.Vertices[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(front, centroid - middle) >= 0f, $"triangle {i / 3} faces in");
            Assert.Equal(1f, red.Normals[t[i]].Length(), 3);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}

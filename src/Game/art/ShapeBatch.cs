using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// The built-in shapes of a rigid model that moves, gathered into one mesh per colour: the
/// window merges still scenery by itself, but a car of thirty parts that drives would otherwise
/// cost thirty draws. Shapes are placed in the model's frame, as with <see cref="ShapeKit"/>.
/// </summary>
public sealed class ShapeBatch
{
    private readonly List<(Color Color, MeshBuilder Builder)> byColor = [];

    /// <summary>A shape in the model's frame; angles in degrees.</summary>
    public void Part(PrimitiveType type, Color color, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(PrimitiveMeshes.Get(type), color, position, scale, euler);

    /// <summary>A shape of any mesh in the model's frame; angles in degrees.</summary>
    public void Part(Mesh shape, Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var builder = BuilderOf(color);
        var turn = Rotations.Euler(euler);
        int first = builder.VertexCount;
        var vertices = shape.Vertices;
        var uv = shape.Uv;
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            // a normal stretches against the scale, so faces stay lit as the stretched shape faces
            normals[i] = Vector3.Normalize(Vector3.Transform(shape.Normals[i] / scale, turn));
            builder.AddVertex(position + Vector3.Transform(vertices[i] * scale, turn), normals[i], uv.Length > i ? uv[i] : default);
        }
        var triangles = shape.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            builder.AddTriangle(first + a, first + b, first + c, normals[a] + normals[b] + normals[c]);
        }
    }

    public void Box(Color color, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(PrimitiveType.Box, color, position, scale, euler);

    /// <summary>A curved surface in one colour, placed in the model's frame as <see cref="MeshBuilder.AddGrid"/> takes it.</summary>
    public void Surface(Color color, int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface) =>
        BuilderOf(color).AddGrid(columns, rows, surface);

    /// <summary>One child of <paramref name="model"/> a colour, drawn with the kit's material of that colour.</summary>
    public void Build(Transform model, ShapeKit kit, string name)
    {
        foreach (var (color, builder) in byColor)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(model, false);
            go.AddComponent(new MeshFilter { Mesh = builder.ToMesh(name) });
            go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(color) });
        }
    }

    /// <summary>
    /// All the shapes as one mesh under <paramref name="look"/>, each coloured in its vertices and
    /// drawn with the kit's white material: one draw for a part of many colours, such as a limb
    /// with its clothes.
    /// </summary>
    public void BuildPainted(Transform look, ShapeKit kit, string name)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var (color, builder) in byColor)
        {
            var part = builder.ToMesh(name);
            foreach (int index in part.Triangles)
            {
                triangles.Add(vertices.Count + index);
            }
            vertices.AddRange(part.Vertices);
            normals.AddRange(part.Normals);
            uv.AddRange(part.Uv);
            colors.AddRange(Enumerable.Repeat(color, part.Vertices.Length));
        }
        var mesh = new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Colors = [.. colors], Triangles = [.. triangles] };
        var go = new GameObject(name);
        go.Transform.SetParent(look, false);
        go.AddComponent(new MeshFilter { Mesh = mesh });
        go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Color.White) });
    }

    private MeshBuilder BuilderOf(Color color)
    {
        foreach (var (c, builder) in byColor)
        {
            if (c == color)
            {
                return builder;
            }
        }
        var added = new MeshBuilder();
        byColor.Add((color, added));
        return added;
    }
}

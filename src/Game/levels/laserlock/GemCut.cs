using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>A cut gem, point down: a flat table, a sloped crown to the girdle and a deep pavilion, every facet flat.</summary>
public static class GemCut
{
    private const int Facets = 8;
    private const float TableShare = 0.55f;
    private const float CrownHeight = 0.38f;
    private const float PavilionDepth = 0.85f;

    public static Mesh Create(float radius)
    {
        var builder = new MeshBuilder();
        var top = new Vector3(0f, CrownHeight * radius, 0f);
        var point = new Vector3(0f, -PavilionDepth * radius, 0f);
        for (int i = 0; i < Facets; i++)
        {
            Vector3 girdleA = Ring(i, radius, 0f), girdleB = Ring(i + 1, radius, 0f);
            Vector3 tableA = Ring(i, radius * TableShare, top.Y), tableB = Ring(i + 1, radius * TableShare, top.Y);
            Facet(builder, top, tableB, tableA);
            Facet(builder, tableA, tableB, girdleB);
            Facet(builder, tableA, girdleB, girdleA);
            Facet(builder, girdleA, girdleB, point);
        }
        return builder.ToMesh("Gem");
    }

    private static Vector3 Ring(int i, float radius, float y)
    {
        float a = i * MathF.Tau / Facets;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    // each facet has its own corners, so it takes the light flat, as cut stone does
    private static void Facet(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var centre = (a + b + c) / 3f;
        if (Vector3.Dot(normal, centre) < 0f)
        {
            normal = -normal;
        }
        int ia = builder.AddVertex(a, normal, Vector2.Zero);
        int ib = builder.AddVertex(b, normal, Vector2.UnitX);
        int ic = builder.AddVertex(c, normal, Vector2.UnitY);
        builder.AddTriangle(ia, ib, ic, normal);
    }
}

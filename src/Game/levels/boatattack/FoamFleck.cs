using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A fleck of foam lying on the water: a low dome over a ring of a few corners, 1 across and 1
/// high before scaling. Only its top is ever seen, so it is a tenth of a sphere's triangles.
/// </summary>
public static class FoamFleck
{
    private const int Corners = 10;

    // the rim sits a little over the sea, so the two never fight for the same pixels
    private const float RimHeight = 0.25f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        int top = b.AddVertex(new Vector3(0f, 1f, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < Corners; i++)
        {
            float a = i * MathF.Tau / Corners;
            var rim = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.AddVertex((rim * 0.5f) + new Vector3(0f, RimHeight, 0f), Vector3.Normalize(rim + (Vector3.UnitY * 2f)), new Vector2(0.5f + (rim.X * 0.5f), 0.5f + (rim.Z * 0.5f)));
        }
        for (int i = 0; i < Corners; i++)
        {
            b.AddTriangle(top, first + i, first + ((i + 1) % Corners), Vector3.UnitY);
        }
        return b.ToMesh("Foam Fleck");
    }
}

/*
 * Emits one quad per segment through QuadBatch, reading width and colour at both ends, so
 * neighbouring segments share them where they meet.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Raylib;

/// <summary>Draws a line renderer as flat segments turned towards the camera, tapering from start to end width.</summary>
internal static class LineDrawer
{
    public static void Draw(LineRenderer line, Vector3 cameraPosition, uint whiteTexture)
    {
        int n = line.PositionCount;
        // Four points make four segments when looped, the last running from point 3 back to 0, and
        // three when open; fewer than two points draw nothing.
        int segments = line.Loop && n > 2 ? n : n - 1;
        var tint = line.SharedMaterial?.Color ?? Rendering.Color.White;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            var a = line.GetWorldPosition(i);
            var b = line.GetWorldPosition(j);
            float ta = i / (float)segments, tb = (i + 1) / (float)segments;
            var along = b - a;
            var side = Vector3.Cross(along, cameraPosition - ((a + b) * 0.5f));
            // The cross product vanishes when the points coincide or the segment points at the
            // camera; normalising it would give NaN.
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }
            side = Vector3.Normalize(side) * 0.5f;
            var wa = side * line.WidthAt(ta);
            var wb = side * line.WidthAt(tb);
            var ca = (line.ColorAt(ta) * tint).ToRaylib();
            var cb = (line.ColorAt(tb) * tint).ToRaylib();
            var corners = new QuadBatch.Corners(a - wa, a + wa, b + wb, b - wb);
            QuadBatch.Quad(whiteTexture, corners, ca, ca, cb, cb, QuadBatch.WholeTexture);
        }
    }
}

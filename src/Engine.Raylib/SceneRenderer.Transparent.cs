/*
 * Draws the see-through part of one camera's picture. DrawOpaque resets the queue and fills it
 * through AddSorted; DrawTransparent then sorts it, draws from the farthest item to the nearest
 * and clears the used slots. Meshes draw at once while other kinds wait in raylib's batch, and
 * batchInUse records whether quads may be waiting.
 */
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;
using Camera = TinyTrials.Engine.Rendering.Camera;

namespace TinyTrials.Engine.Raylib;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// The array doubles when full, from 256 to 512 for example, and keeps its size for later
    /// frames.
    /// </summary>
    private void AddSorted(Renderer renderer, float depth)
    {
        if (sortedCount == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
        }
        sorted[sortedCount++] = new SortItem(renderer, depth);
    }

    private void DrawTransparent(Camera camera)
    {
        // a cached comparison: sorting through an IComparer makes a new delegate every call
        sorted.AsSpan(0, sortedCount).Sort(SortItem.BackToFront);
        // Depth writes stay off so that one see-through item cannot hide another; DrawCamera turns
        // them on again.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < sortedCount; i++)
        {
            DrawSeeThrough(sorted[i].Renderer, camera);
        }
        FlushBatch();
        // Drops the references so that the array does not keep removed renderers alive.
        Array.Clear(sorted, 0, sortedCount);
    }

    private void DrawSeeThrough(Renderer renderer, Camera camera)
    {
        if (renderer is MeshRenderer mesh)
        {
            // Waiting quads lie behind this mesh in the order, so they must be drawn first, and
            // before the culling state changes under them.
            FlushBatch();
            Rlgl.EnableBackfaceCulling();
            DrawMesh(mesh);
            return;
        }
        if (!batchInUse)
        {
            // flat things are seen from both sides
            Rlgl.DisableBackfaceCulling();
            batchInUse = true;
        }
        uint white = shader.WhiteTexture.Id;
        switch (renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(sprite);
                break;
            case LineRenderer line:
                LineDrawer.Draw(line, camera.Transform.Position, white);
                break;
            case TextMesh text:
                TextDrawer.Draw(text, fonts.Font);
                break;
            case ParticleSystem system:
                particles.Draw(system, camera, roundTexture.Id, white);
                break;
        }
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite)
        {
            return;
        }
        var size = renderer.LocalSize * 0.5f;
        var corners = QuadBatch.Corners.Of(renderer.Transform.LocalToWorldMatrix, -size.X, -size.Y, size.X, size.Y);
        var uv = QuadBatch.WholeTexture;
        // A flip swaps two ends of the rectangle: FlipX turns (0, 0, 1, 1) into (1, 0, 0, 1).
        uv = new(renderer.FlipX ? uv.Z : uv.X, renderer.FlipY ? uv.W : uv.Y, renderer.FlipX ? uv.X : uv.Z, renderer.FlipY ? uv.Y : uv.W);
        var color = (renderer.Color * (renderer.SharedMaterial?.Color ?? Rendering.Color.White)).ToRaylib();
        QuadBatch.Quad(textures.Get(sprite).Id, corners, color, color, uv);
    }

    /// <summary>A see-through renderer and its depth in front of the camera.</summary>
    private readonly record struct SortItem(Renderer Renderer, float Depth)
    {
        public static readonly Comparison<SortItem> BackToFront = static (a, b) =>
        {
            // Comparing b with a puts depth 9 before depth 4. At equal depth the higher
            // SortingOrder comes later and so lands on top.
            int byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        };
    }
}

using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using static Raylib_cs.Raylib;
using Camera = TinyTrials.Engine.Rendering.Camera;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Draws every enabled renderer of a runtime from each enabled camera, in rising camera depth,
/// into the game view. Each camera draws with exactly its own view and projection matrices:
/// opaque meshes first, then everything see-through from back to front without depth writes.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Camera3D Placeholder = new(new Vector3(0f, 0f, -1f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly SpriteTextures textures;
    private readonly FontLibrary fonts;
    private readonly ParticleDrawer particles = new();
    private readonly Texture2D roundTexture;
    private readonly List<Camera> cameras = [];
    private SortItem[] sorted = new SortItem[256];
    private int sortedCount;
    private bool batchInUse;

    /// <summary>Needs the window to be open. The sprite textures and font are shared with the interface drawing.</summary>
    public SceneRenderer(SpriteTextures textures, FontLibrary fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        roundTexture = SoftDot.Create();
    }

    /// <summary>Clears the game view and draws the runtime's scenes from each camera.</summary>
    public void Draw(Runtime runtime, GameViewport viewport)
    {
        var world = RenderWorld.Of(runtime);
        SortCameras(world);
        if (cameras.Count == 0)
        {
            ClearView(viewport, new Rendering.Color(0.08f, 0.08f, 0.1f), CameraClearFlags.SolidColor);
        }
        foreach (var camera in cameras)
        {
            DrawCamera(world, camera, viewport);
        }
        meshes.EndFrame();
    }

    public void Dispose()
    {
        UnloadTexture(roundTexture);
        meshes.Dispose();
        shader.Dispose();
    }

    private void SortCameras(RenderWorld world)
    {
        cameras.Clear();
        for (int i = 0; i < world.Cameras.Count; i++)
        {
            // insertion keeps cameras of equal depth in the order they were enabled
            var camera = world.Cameras[i];
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }
            cameras.Insert(at, camera);
        }
    }

    private void DrawCamera(RenderWorld world, Camera camera, GameViewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        int glY = GetRenderHeight() - viewport.PixelY - viewport.PixelHeight;
        Rlgl.Viewport(viewport.PixelX, glY, viewport.PixelWidth, viewport.PixelHeight);
        ClearView(viewport, camera.BackgroundColor, camera.ClearFlags);
        BeginMode3D(Placeholder);
        var view = camera.ViewMatrix;
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(view.ToRaylib());
        // the engine's triangles are clockwise from the front and no axis is mirrored, so the
        // faces OpenGL calls front are the backs
        Rlgl.SetCullFace(CullFront);
        shader.SetFrame(world, camera.Transform.Position);
        particles.SetLighting(world);
        DrawOpaque(world, camera, view);
        DrawTransparent(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        EndMode3D();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    private static void ClearView(GameViewport viewport, Rendering.Color color, CameraClearFlags flags)
    {
        if (flags == CameraClearFlags.Nothing)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        int glY = GetRenderHeight() - viewport.PixelY - viewport.PixelHeight;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.PixelX, glY, viewport.PixelWidth, viewport.PixelHeight);
        bool colour = flags == CameraClearFlags.SolidColor;
        Rlgl.ColorMask(colour, colour, colour, colour);
        var c = color.ToRaylib();
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void DrawOpaque(RenderWorld world, Camera camera, Matrix4x4 view)
    {
        sortedCount = 0;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // things on interface rectangles live in canvas pixels: the canvas drawing shows them
            if ((camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0 || renderer.Transform is RectTransform)
            {
                continue;
            }
            if (renderer is MeshRenderer mesh && !mesh.IsTransparent)
            {
                DrawMesh(mesh);
                continue;
            }
            var bounds = renderer.Bounds;
            float depth = Vector3.Transform(bounds.Center, view).Z;
            if (depth + bounds.Extents.Length() > camera.NearClipPlane)
            {
                AddSorted(renderer, depth);
            }
        }
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || !meshes.TryGet(mesh, out var gpu))
        {
            return;
        }
        FlushBatch();
        var material = renderer.SharedMaterial;
        Texture2D? texture = material?.MainTexture is { } sprite ? textures.Get(sprite) : null;
        shader.Draw(gpu, material, texture, renderer.Transform.LocalToWorldMatrix);
    }

    private void FlushBatch()
    {
        if (batchInUse)
        {
            Rlgl.DrawRenderBatchActive();
            batchInUse = false;
        }
    }
}

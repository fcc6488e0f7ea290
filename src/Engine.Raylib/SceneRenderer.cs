using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using static Raylib_cs.Raylib;
using Camera = TinyTrials.Engine.Rendering.Camera;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Draws every enabled renderer of a runtime from each enabled camera, in rising camera depth,
/// into the game view. Each camera draws with exactly its own view and projection matrices:
/// opaque meshes first, nearest first so hidden pixels are not shaded, and only those in the
/// camera's view; then the sky where they left the view empty; then everything see-through from
/// back to front without depth writes. Still
/// opaque scenery is drawn merged (<see cref="StaticBatches"/>), and so are small moving meshes
/// that share a material (<see cref="MovingBatches"/>). The frame is cleared once.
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
    private readonly StaticBatches batches = new();
    private readonly MovingBatches moving = new();
    private readonly ShadowBatch shadows = new();
    private SortItem[] sorted = new SortItem[256];
    private int sortedCount;
    private OpaqueItem[] opaque = new OpaqueItem[256];
    private int opaqueCount;
    private RenderStats counting;
    private bool batchInUse;

    /// <summary>Needs the window to be open. The sprite textures and font are shared with the interface drawing.</summary>
    public SceneRenderer(SpriteTextures textures, FontLibrary fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        roundTexture = SoftDot.Create();
    }

    /// <summary>Draw calls and triangles of the last frame drawn.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Clears the window and draws the runtime's scenes from each camera into the game view.</summary>
    public void Draw(Runtime runtime, GameViewport viewport)
    {
        var world = RenderWorld.Of(runtime);
        counting = default;
        batches.Update(world);
        SortCameras(world);
        ClearWindow(viewport);
        for (int i = 0; i < cameras.Count; i++)
        {
            DrawCamera(world, cameras[i], viewport, cleared: i == 0);
        }
        meshes.EndFrame();
        LastFrame = counting;
    }

    public void Dispose()
    {
        UnloadTexture(roundTexture);
        shadows.Dispose();
        batches.Dispose();
        moving.Dispose();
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

    /// <summary>
    /// The one whole clear of a frame, in the first camera's background (black round the game
    /// view), so that camera need not clear again.
    /// </summary>
    private void ClearWindow(GameViewport viewport)
    {
        var first = cameras.Count > 0 ? cameras[0] : null;
        var colour = first is null ? new Rendering.Color(0.08f, 0.08f, 0.1f)
            : first.ClearFlags == CameraClearFlags.SolidColor ? first.BackgroundColor : Rendering.Color.Black;
        Rlgl.DrawRenderBatchActive();
        var c = colour.ToRaylib();
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        int width = GetRenderWidth(), height = GetRenderHeight();
        int glY = height - viewport.PixelY - viewport.PixelHeight;
        if (colour != Rendering.Color.Black && (viewport.PixelWidth < width || viewport.PixelHeight < height))
        {
            // bars: left and right, or below and above
            ClearRect(0, 0, viewport.PixelX, height);
            ClearRect(viewport.PixelX + viewport.PixelWidth, 0, width - viewport.PixelX - viewport.PixelWidth, height);
            ClearRect(0, 0, width, glY);
            ClearRect(0, glY + viewport.PixelHeight, width, height - glY - viewport.PixelHeight);
        }
    }

    private static void ClearRect(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private void DrawCamera(RenderWorld world, Camera camera, GameViewport viewport, bool cleared)
    {
        Rlgl.DrawRenderBatchActive();
        int glY = GetRenderHeight() - viewport.PixelY - viewport.PixelHeight;
        Rlgl.Viewport(viewport.PixelX, glY, viewport.PixelWidth, viewport.PixelHeight);
        if (!cleared)
        {
            ClearView(viewport, camera.BackgroundColor, camera.ClearFlags);
        }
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
        if (SkyBackdrop.Draw(camera, shader.WhiteTexture.Id))
        {
            counting = counting.Add(2);
        }
        DrawShadows(world, camera);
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
        opaqueCount = 0;
        moving.Begin();
        var frustum = new ViewFrustum(view, camera.ProjectionMatrix);
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // things on interface rectangles live in canvas pixels: the canvas drawing shows them
            if ((camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0 || renderer.Transform is RectTransform)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            if (renderer is MeshRenderer mesh && !mesh.IsTransparent)
            {
                if (!batches.Covers(mesh) && InView(frustum, bounds, mesh.SharedMaterial))
                {
                    AddLoose(mesh, Nearest(bounds, view));
                }
                continue;
            }
            float depth = Vector3.Transform(bounds.Center, view).Z;
            if (depth + bounds.Extents.Length() > camera.NearClipPlane)
            {
                AddSorted(renderer, depth);
            }
        }
        AddBatches(camera, frustum, view);
        AddMoving();
        opaque.AsSpan(0, opaqueCount).Sort(OpaqueItem.FrontToBack);
        for (int i = 0; i < opaqueCount; i++)
        {
            if (opaque[i].Batch is { } batch)
            {
                DrawBatch(batch);
            }
            else if (opaque[i].Group is { } group)
            {
                DrawGroup(group);
            }
            else
            {
                DrawMesh(opaque[i].Renderer!);
            }
        }
        Array.Clear(opaque, 0, opaqueCount);
    }

    private void AddBatches(Camera camera, ViewFrustum frustum, Matrix4x4 view)
    {
        var all = batches.All;
        for (int i = 0; i < all.Count; i++)
        {
            var batch = all[i];
            if ((camera.CullingMask & (1 << batch.Layer)) != 0 && InView(frustum, batch.Bounds, batch.Material))
            {
                AddOpaque(new OpaqueItem(null, batch, null, Nearest(batch.Bounds, view)));
            }
        }
    }

    private void AddLoose(MeshRenderer mesh, float depth)
    {
        if (MovingBatches.Takes(mesh))
        {
            moving.Add(mesh, depth);
            return;
        }
        AddOpaque(new OpaqueItem(mesh, null, null, depth));
    }

    private void AddMoving()
    {
        foreach (var group in moving.Groups)
        {
            AddOpaque(group.Members.Count == 1
                ? new OpaqueItem(group.Members[0], null, null, group.Depth)
                : new OpaqueItem(null, null, group, group.Depth));
        }
    }

    // a bent surface is drawn away from where its box is, so only an unbent one is passed over
    private static bool InView(ViewFrustum frustum, Bounds bounds, EngineMaterial? material) =>
        frustum.Sees(bounds) || (material?.GetFloat(EngineMaterial.BendAmountXName) ?? 0f) != 0f;

    private static float Nearest(Bounds bounds, Matrix4x4 view) => Vector3.Transform(bounds.Center, view).Z - bounds.Extents.Length();

    private void AddOpaque(OpaqueItem item)
    {
        if (opaqueCount == opaque.Length)
        {
            Array.Resize(ref opaque, opaque.Length * 2);
        }
        opaque[opaqueCount++] = item;
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || !meshes.TryGet(mesh, out var gpu))
        {
            return;
        }
        FlushBatch();
        var material = renderer.SharedMaterial;
        shader.Draw(gpu, material, TextureOf(material), renderer.Transform.LocalToWorldMatrix);
        counting = counting.Add(mesh.Triangles.Length / 3);
    }

    private void DrawBatch(StaticBatch batch)
    {
        var texture = TextureOf(batch.Material);
        var chunks = batch.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            shader.Draw(chunks[i], batch.Material, texture, Matrix4x4.Identity);
            counting = counting.Add(chunks[i].TriangleCount);
        }
    }

    private void DrawGroup(MovingBatches.Group group)
    {
        FlushBatch();
        var texture = TextureOf(group.Material);
        for (int start = 0; start < group.Members.Count;)
        {
            var (mesh, next) = group.Fill(start);
            shader.Draw(mesh, group.Material, texture, Matrix4x4.Identity);
            counting = counting.Add(mesh.TriangleCount);
            start = next;
        }
    }

    private void DrawShadows(RenderWorld world, Camera camera)
    {
        int drawn = shadows.Draw(world, camera);
        if (drawn > 0)
        {
            counting = counting.Add(drawn * 2);
        }
    }

    private Texture2D? TextureOf(EngineMaterial? material) => material?.MainTexture is { } sprite ? textures.Get(sprite) : null;

    private void FlushBatch()
    {
        if (batchInUse)
        {
            Rlgl.DrawRenderBatchActive();
            batchInUse = false;
            counting = counting.Add(0);
        }
    }

    /// <summary>An opaque thing to draw, on its own or merged, and how near its nearest point may be.</summary>
    private readonly record struct OpaqueItem(MeshRenderer? Renderer, StaticBatch? Batch, MovingBatches.Group? Group, float Depth)
    {
        public static readonly Comparison<OpaqueItem> FrontToBack = static (a, b) => a.Depth.CompareTo(b.Depth);
    }
}

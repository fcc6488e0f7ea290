/*
 * Draws meshes with fogged, directional lighting through one shared raylib material whose texture,
 * colour and shader are swapped before each draw. SetFrame(RenderWorld) gathers the world's light
 * and fog into fields and sends them to the compiled programs, so it has to run before that
 * frame's draws. Draw then picks the plain or clipped program, sets its surface values and hands
 * the material to DrawMesh. The plain program compiles during construction, so the window must
 * already be open.
 */
using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// The lit shader on the GPU: per-frame light and fog, per-draw surface values, and the clipped
/// variant for clipped surfaces, compiled the first time one is drawn (no level clips, and every
/// program the software renderer holds costs memory).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly LitProgram plain = new(LitShaderSource.Fragment);
    private LitProgram? clipped;
    private readonly Texture2D whiteTexture;
    private readonly Vector3[] lightDirs = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] lightColors = new Vector3[LitShaderSource.MaxLights];
    /// <summary>
    /// How many leading entries of both light arrays are current, 0 to MaxLights; later entries may
    /// be left from an earlier frame.
    /// </summary>
    private int lightCount;
    private Vector3 ambient, viewPosition, fogColor;
    private float fogDensity;
    private RlMaterial material;

    public LitShader()
    {
        material = LoadMaterialDefault();
        whiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Texture2D WhiteTexture => whiteTexture;

    /// <summary>Light, ambient and fog of the world, seen from <paramref name="viewPosition"/>.</summary>
    public void SetFrame(RenderWorld world, Vector3 viewPosition)
    {
        int n = 0;
        var lights = world.Lights;
        // Lights past MaxLights are dropped in list order: of six, the first four count.
        for (int i = 0; i < lights.Count && n < LitShaderSource.MaxLights; i++)
        {
            var light = lights[i];
            lightDirs[n] = light.Transform.Forward;
            lightColors[n] = Rgb(light.Color) * light.Intensity;
            n++;
        }
        lightCount = n;
        this.viewPosition = viewPosition;
        ambient = Rgb(world.AmbientLight);
        fogColor = Rgb(world.FogColor);
        // Zero density gives a falloff of 0, and exp2(0) = 1 keeps the surface colour whole, so no
        // separate fog switch is needed.
        fogDensity = world.Fog ? world.FogDensity : 0f;
        SetFrame(plain);
        if (clipped is not null)
        {
            SetFrame(clipped);
        }
    }

    /// <summary>Draws a mesh with a material's colour, texture, bend and clipping plane.</summary>
    public void Draw(Raylib_cs.Mesh mesh, EngineMaterial? surface, Texture2D? texture, Matrix4x4 localToWorld)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = (surface?.Color ?? Rendering.Color.White).ToRaylib();
        map->Texture = texture ?? whiteTexture;
        bool clip = ClipPlane(surface, out var planePosition, out var planeNormal);
        var program = clip ? Clipped() : plain;
        // Uniform values belong to a program, so they go to the one chosen for this draw.
        program.SetSurface(
            texture is not null,
            surface?.GetFloat(EngineMaterial.BendAmountXName) ?? 0f,
            surface?.MainTextureOffset ?? Vector2.Zero,
            surface?.MainTextureScale ?? Vector2.One,
            planePosition,
            planeNormal);
        material.Shader = program.Shader;
        DrawMesh(mesh, material, localToWorld.ToRaylib());
    }

    /// <summary>
    /// Draw leaves its last texture in the map; putting the white one back keeps UnloadMaterial
    /// from freeing a texture that was passed in.
    /// </summary>
    public void Dispose()
    {
        // the material's own unload would take one program with it; each goes by itself
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = whiteTexture;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(material);
        plain.Dispose();
        clipped?.Dispose();
    }

    private LitProgram Clipped()
    {
        if (clipped is null)
        {
            clipped = new LitProgram(LitShaderSource.ClippedFragment);
            // SetFrame skipped this program while it was null; without this catch-up its first
            // frame would have no lights or ambient and draw black.
            SetFrame(clipped);
        }
        return clipped;
    }

    private void SetFrame(LitProgram program) =>
        program.SetFrame(lightDirs.AsSpan(0, lightCount), lightColors.AsSpan(0, lightCount), ambient, viewPosition, fogColor, fogDensity);

    private static bool ClipPlane(EngineMaterial? surface, out Vector3 position, out Vector3 normal)
    {
        position = normal = Vector3.Zero;
        // A missing or zero normal means no clipping, and the draw stays on the plain program.
        if (surface is null || !surface.TryGetVector(EngineMaterial.PlaneNormalName, out var n)
            || new Vector3(n.X, n.Y, n.Z).LengthSquared() <= 0f)
        {
            return false;
        }
        var p = surface.GetVector(EngineMaterial.PlanePositionName);
        position = new Vector3(p.X, p.Y, p.Z);
        // Length does not matter, as the shader tests only the sign: with the plane at the origin
        // and normal (0, 2, 0), a point at y = 1 gives 2 > 0 and is discarded.
        normal = new Vector3(n.X, n.Y, n.Z);
        return true;
    }

    private static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);
}

using System.Numerics;
using Raylib_cs;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMaterial = TinyTrials.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace TinyTrials.Engine.Raylib;

/// <summary>The lit shader on the GPU: per-frame light and fog, per-draw surface values.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader shader;
    private readonly Texture2D whiteTexture;
    private readonly Vector3[] lightDirs = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] lightColors = new Vector3[LitShaderSource.MaxLights];
    private readonly int lightCountLoc, lightDirsLoc, lightColorsLoc, ambientLoc, viewPosLoc, fogColorLoc, fogDensityLoc;
    private readonly int bendLoc, clipEnabledLoc, planePosLoc, planeNormalLoc, texOffsetLoc, texScaleLoc, texturedLoc;
    private RlMaterial material;

    public LitShader()
    {
        shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!IsShaderValid(shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; see the raylib warnings above.");
        }
        material = LoadMaterialDefault();
        material.Shader = shader;
        whiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        lightCountLoc = Location("lightCount");
        lightDirsLoc = Location("lightDirs");
        lightColorsLoc = Location("lightColors");
        ambientLoc = Location("ambient");
        viewPosLoc = Location("viewPos");
        fogColorLoc = Location("fogColor");
        fogDensityLoc = Location("fogDensity");
        bendLoc = Location("bendAmountX");
        clipEnabledLoc = Location("clipEnabled");
        planePosLoc = Location("planePos");
        planeNormalLoc = Location("planeNormal");
        texOffsetLoc = Location("texOffset");
        texScaleLoc = Location("texScale");
        texturedLoc = Location("textured");
    }

    public Texture2D WhiteTexture => whiteTexture;

    /// <summary>Light, ambient and fog of the world, seen from <paramref name="viewPosition"/>.</summary>
    public void SetFrame(RenderWorld world, Vector3 viewPosition)
    {
        int n = 0;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count && n < LitShaderSource.MaxLights; i++)
        {
            var light = lights[i];
            lightDirs[n] = light.Transform.Forward;
            lightColors[n] = Rgb(light.Color) * light.Intensity;
            n++;
        }
        Set(lightCountLoc, n);
        // the plain setter uploads one element of an array: every light wants its own
        SetShaderValueV(shader, lightDirsLoc, lightDirs, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        SetShaderValueV(shader, lightColorsLoc, lightColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        Set(ambientLoc, Rgb(world.AmbientLight));
        Set(viewPosLoc, viewPosition);
        Set(fogColorLoc, Rgb(world.FogColor));
        Set(fogDensityLoc, world.Fog ? world.FogDensity : 0f);
    }

    /// <summary>Draws a mesh with a material's colour, texture, bend and clipping plane.</summary>
    public void Draw(Raylib_cs.Mesh mesh, EngineMaterial? surface, Texture2D? texture, Matrix4x4 localToWorld)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = (surface?.Color ?? Rendering.Color.White).ToRaylib();
        map->Texture = texture ?? whiteTexture;
        Set(texturedLoc, texture is null ? 0 : 1);
        Set(bendLoc, surface?.GetFloat(EngineMaterial.BendAmountXName) ?? 0f);
        Set(texOffsetLoc, surface?.MainTextureOffset ?? Vector2.Zero);
        Set(texScaleLoc, surface?.MainTextureScale ?? Vector2.One);
        SetClipPlane(surface);
        DrawMesh(mesh, material, localToWorld.ToRaylib());
    }

    public void Dispose()
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = whiteTexture;
        UnloadMaterial(material);
    }

    private void SetClipPlane(EngineMaterial? surface)
    {
        bool clip = false;
        if (surface is not null && surface.TryGetVector(EngineMaterial.PlaneNormalName, out var normal)
            && new Vector3(normal.X, normal.Y, normal.Z).LengthSquared() > 0f)
        {
            var position = surface.GetVector(EngineMaterial.PlanePositionName);
            Set(planePosLoc, new Vector3(position.X, position.Y, position.Z));
            Set(planeNormalLoc, new Vector3(normal.X, normal.Y, normal.Z));
            clip = true;
        }
        Set(clipEnabledLoc, clip ? 1 : 0);
    }

    private int Location(string uniform) => GetShaderLocation(shader, uniform);

    private void Set(int location, int value) => SetShaderValue(shader, location, value, ShaderUniformDataType.Int);

    private void Set(int location, float value) => SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);
}

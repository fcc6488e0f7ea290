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
    private readonly int bendLoc, clipEnabledLoc, planePosLoc, planeNormalLoc, texOffsetLoc, texScaleLoc;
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
        lightCountLoc = GetShaderLocation(shader, "lightCount");
        lightDirsLoc = GetShaderLocation(shader, "lightDirs");
        lightColorsLoc = GetShaderLocation(shader, "lightColors");
        ambientLoc = GetShaderLocation(shader, "ambient");
        viewPosLoc = GetShaderLocation(shader, "viewPos");
        fogColorLoc = GetShaderLocation(shader, "fogColor");
        fogDensityLoc = GetShaderLocation(shader, "fogDensity");
        bendLoc = GetShaderLocation(shader, "bendAmountX");
        clipEnabledLoc = GetShaderLocation(shader, "clipEnabled");
        planePosLoc = GetShaderLocation(shader, "planePos");
        planeNormalLoc = GetShaderLocation(shader, "planeNormal");
        texOffsetLoc = GetShaderLocation(shader, "texOffset");
        texScaleLoc = GetShaderLocation(shader, "texScale");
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
        SetShaderValue(shader, lightCountLoc, n, ShaderUniformDataType.Int);
        SetShaderValue(shader, lightDirsLoc, lightDirs, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorsLoc, lightColors, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, Rgb(world.AmbientLight), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColorLoc, Rgb(world.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensityLoc, world.Fog ? world.FogDensity : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Draws a mesh with a material's colour, texture, bend and clipping plane.</summary>
    public void Draw(Raylib_cs.Mesh mesh, EngineMaterial? surface, Texture2D? texture, Matrix4x4 localToWorld)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = (surface?.Color ?? Rendering.Color.White).ToRaylib();
        map->Texture = texture ?? whiteTexture;
        SetShaderValue(shader, bendLoc, surface?.GetFloat(EngineMaterial.BendAmountXName) ?? 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, texOffsetLoc, surface?.MainTextureOffset ?? Vector2.Zero, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, texScaleLoc, surface?.MainTextureScale ?? Vector2.One, ShaderUniformDataType.Vec2);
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
            SetShaderValue(shader, planePosLoc, new Vector3(position.X, position.Y, position.Z), ShaderUniformDataType.Vec3);
            SetShaderValue(shader, planeNormalLoc, new Vector3(normal.X, normal.Y, normal.Z), ShaderUniformDataType.Vec3);
            clip = true;
        }
        SetShaderValue(shader, clipEnabledLoc, clip ? 1 : 0, ShaderUniformDataType.Int);
    }

    private static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);
}

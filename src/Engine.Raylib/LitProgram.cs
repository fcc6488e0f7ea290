using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>One compiled variant of the lit shader and where its values go.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly Vector3[] lightDirs = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] lightColors = new Vector3[LitShaderSource.MaxLights];
    // where each value goes, in the order of Uniform; -1 for one the variant does not use
    private static readonly string[] Names = ["lightCount", "lightDirs", "lightColors", "ambient", "viewPos", "fogColor", "fogFalloff", "bendAmountX", "planePos", "planeNormal", "texOffset", "texScale", "textured"];
    private readonly int[] locations = new int[Names.Length];

    public LitProgram(string fragment)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; see the raylib warnings above.");
        }
        for (int i = 0; i < Names.Length; i++)
        {
            locations[i] = GetShaderLocation(Shader, Names[i]);
        }
    }

    private enum Uniform
    {
        LightCount,
        LightDirs,
        LightColors,
        Ambient,
        ViewPos,
        FogColor,
        FogFalloff,
        Bend,
        PlanePos,
        PlaneNormal,
        TexOffset,
        TexScale,
        Textured,
    }

    public Shader Shader { get; }

    /// <summary>The lights (at most <see cref="LitShaderSource.MaxLights"/> of them), ambient, eye and fog of a frame.</summary>
    public void SetFrame(ReadOnlySpan<Vector3> dirs, ReadOnlySpan<Vector3> colors, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        dirs.CopyTo(lightDirs);
        colors.CopyTo(lightColors);
        Set(Uniform.LightCount, dirs.Length);
        // the plain setter uploads one element of an array: every light wants its own
        SetShaderValueV(Shader, At(Uniform.LightDirs), lightDirs, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        SetShaderValueV(Shader, At(Uniform.LightColors), lightColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        Set(Uniform.Ambient, ambient);
        Set(Uniform.ViewPos, viewPosition);
        Set(Uniform.FogColor, fogColor);
        Set(Uniform.FogFalloff, -fogDensity * fogDensity / MathF.Log(2f));
    }

    /// <summary>The values of one draw; the plane only matters to the clipped variant.</summary>
    public void SetSurface(bool textured, float bend, Vector2 texOffset, Vector2 texScale, Vector3 planePosition, Vector3 planeNormal)
    {
        Set(Uniform.Textured, textured ? 1 : 0);
        Set(Uniform.Bend, bend);
        Set(Uniform.TexOffset, texOffset);
        Set(Uniform.TexScale, texScale);
        if (At(Uniform.PlaneNormal) >= 0)
        {
            Set(Uniform.PlanePos, planePosition);
            Set(Uniform.PlaneNormal, planeNormal);
        }
    }

    public void Dispose() => UnloadShader(Shader);

    private int At(Uniform uniform) => locations[(int)uniform];

    private void Set(Uniform uniform, int value) => SetShaderValue(Shader, At(uniform), value, ShaderUniformDataType.Int);

    private void Set(Uniform uniform, float value) => SetShaderValue(Shader, At(uniform), value, ShaderUniformDataType.Float);

    private void Set(Uniform uniform, Vector2 value) => SetShaderValue(Shader, At(uniform), value, ShaderUniformDataType.Vec2);

    private void Set(Uniform uniform, Vector3 value) => SetShaderValue(Shader, At(uniform), value, ShaderUniformDataType.Vec3);
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>One compiled variant of the lit shader and where its values go.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly Vector3[] lightDirs = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] lightColors = new Vector3[LitShaderSource.MaxLights];
    private readonly int lightCountLoc, lightDirsLoc, lightColorsLoc, ambientLoc, viewPosLoc, fogColorLoc, fogFalloffLoc;
    private readonly int bendLoc, planePosLoc, planeNormalLoc, texOffsetLoc, texScaleLoc, texturedLoc;

    public LitProgram(string fragment)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; see the raylib warnings above.");
        }
        lightCountLoc = Location("lightCount");
        lightDirsLoc = Location("lightDirs");
        lightColorsLoc = Location("lightColors");
        ambientLoc = Location("ambient");
        viewPosLoc = Location("viewPos");
        fogColorLoc = Location("fogColor");
        fogFalloffLoc = Location("fogFalloff");
        bendLoc = Location("bendAmountX");
        planePosLoc = Location("planePos");
        planeNormalLoc = Location("planeNormal");
        texOffsetLoc = Location("texOffset");
        texScaleLoc = Location("texScale");
        texturedLoc = Location("textured");
    }

    public Shader Shader { get; }

    /// <summary>The lights (at most <see cref="LitShaderSource.MaxLights"/> of them), ambient, eye and fog of a frame.</summary>
    public void SetFrame(ReadOnlySpan<Vector3> dirs, ReadOnlySpan<Vector3> colors, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        dirs.CopyTo(lightDirs);
        colors.CopyTo(lightColors);
        Set(lightCountLoc, dirs.Length);
        // the plain setter uploads one element of an array: every light wants its own
        SetShaderValueV(Shader, lightDirsLoc, lightDirs, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        SetShaderValueV(Shader, lightColorsLoc, lightColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        Set(ambientLoc, ambient);
        Set(viewPosLoc, viewPosition);
        Set(fogColorLoc, fogColor);
        Set(fogFalloffLoc, -fogDensity * fogDensity / MathF.Log(2f));
    }

    /// <summary>The values of one draw; the plane only matters to the clipped variant.</summary>
    public void SetSurface(bool textured, float bend, Vector2 texOffset, Vector2 texScale, Vector3 planePosition, Vector3 planeNormal)
    {
        Set(texturedLoc, textured ? 1 : 0);
        Set(bendLoc, bend);
        Set(texOffsetLoc, texOffset);
        Set(texScaleLoc, texScale);
        if (planeNormalLoc >= 0)
        {
            Set(planePosLoc, planePosition);
            Set(planeNormalLoc, planeNormal);
        }
    }

    public void Dispose() => UnloadShader(Shader);

    private int Location(string uniform) => GetShaderLocation(Shader, uniform);

    private void Set(int location, int value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    private void Set(int location, float value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

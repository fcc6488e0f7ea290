using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace TinyTrials.Engine.Raylib;

/// <summary>The one place where engine values become raylib values.</summary>
public static class RaylibConvert
{
    public static RlColor ToRaylib(this Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// The engine's matrices are System.Numerics row-vector matrices (v' = v · M); raylib's are the
    /// column-vector matrices of OpenGL stored by rows, which is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static byte ToByte(float unit) => (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);
}

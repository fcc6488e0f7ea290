namespace TinyTrials.Engine.Rendering;

/// <summary>Which depth images a camera keeps for shaders. The lit shader reads none, so this is only recorded.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}

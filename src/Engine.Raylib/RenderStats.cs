namespace TinyTrials.Engine.Raylib;

/// <summary>What one frame of the scene sent to the GPU: draw calls and triangles.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles)
{
    public RenderStats Add(int triangles) => new(DrawCalls + 1, Triangles + triangles);
}

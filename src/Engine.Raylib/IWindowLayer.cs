using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Raylib;

/// <summary>Something drawn over the scene each frame, inside the game view: the interface canvases.</summary>
public interface IWindowLayer
{
    /// <summary>Called between raylib's BeginDrawing and EndDrawing, after the 3D pass, with 2D drawing in window units.</summary>
    void Draw(Runtime runtime, GameViewport viewport);

    /// <summary>Called each frame before the scene is drawn: work for this frame's drawing that can go on beside the scene's.</summary>
    void Prepare(Runtime runtime)
    {
    }
}

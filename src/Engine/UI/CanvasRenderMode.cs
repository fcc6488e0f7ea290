namespace TinyTrials.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything the cameras drew.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Drawn with a camera, in front of its scene and below the overlays. While the camera exists
    /// but is switched off the canvas is neither drawn nor touched; with no camera (or a destroyed
    /// one) it behaves as an overlay.
    /// </summary>
    ScreenSpaceCamera,
}

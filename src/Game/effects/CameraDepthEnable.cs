using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>Asks a camera for the depth images its shaders read.</summary>
public sealed class CameraDepthEnable : Component
{
    public Camera? mainCamera;
    public DepthTextureMode depthTextureMode;

    protected override void Start()
    {
        mainCamera ??= GetComponent<Camera>();
        mainCamera?.DepthTextureMode = depthTextureMode;
    }
}

using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>Scrolls a renderer's texture for ever; the offset keeps growing and the texture repeats.</summary>
public sealed class TextureOfssetAnim : Component
{
    public Vector2 speed;
    public MeshRenderer? meshRenderer;
    public Vector2 currentSpeed;

    protected override void Update()
    {
        currentSpeed += speed * Time.DeltaTime;
        meshRenderer?.Material.SetTextureOffset(Material.MainTextureName, currentSpeed);
    }
}

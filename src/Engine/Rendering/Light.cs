using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>A directional light: parallel rays along the object's forward direction.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}

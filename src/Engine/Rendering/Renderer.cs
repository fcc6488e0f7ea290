using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// Something the cameras draw. It has a shared material, which other renderers may use too, and
/// makes its own copy the first time <see cref="Material"/> is read, so changing that copy
/// changes this renderer only.
/// </summary>
public abstract class Renderer : Component
{
    private const string DefaultName = "Default-Material";

    private Material? sharedMaterial;
    private bool ownsMaterial;

    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first read. Setting it sets the shared material.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                var source = sharedMaterial ?? new Material(DefaultName);
                sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return sharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Among transparent things at the same depth, a higher order draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the material (or, without one, the renderer's own colours) needs blending.</summary>
    public virtual bool IsTransparent => sharedMaterial?.IsTransparent ?? false;

    /// <summary>True from its first enabling to its destruction: the render world makes room for it then.</summary>
    internal bool Known { get; set; }

    /// <summary>What the window's drawing keeps about this renderer from frame to frame.</summary>
    internal object? DrawState { get; set; }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Current.Forget(this);
}

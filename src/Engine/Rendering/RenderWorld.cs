using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// What one runtime draws: its enabled cameras, lights and renderers in the order they were
/// enabled, and the scene-wide light and fog. Components add themselves when enabled and leave
/// when disabled, so the window never walks the object tree.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<BlobShadow> shadows = [];
    private int knownRenderers;
    private int knownShadows;

    public static RenderWorld Current => Of(Runtime.Current);

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<BlobShadow> Shadows => shadows;

    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public Color AmbientLight { get; set; } = new(0.38f, 0.4f, 0.46f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.78f, 0.86f);

    /// <summary>Exponential-squared fog: what is left of a surface's colour at distance d is exp(-(density·d)²).</summary>
    public float FogDensity { get; set; } = 0.02f;

    public static RenderWorld Of(Runtime runtime)
    {
        var world = runtime.Services.TryGet<RenderWorld>();
        if (world is null)
        {
            world = new RenderWorld();
            runtime.Services.Set(world);
        }
        return world;
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    /// <summary>
    /// The list keeps room for every renderer not destroyed, switched on or not, so one switched
    /// back on in play (a pooled copy) never grows it: it grows while the level is built.
    /// </summary>
    internal void Add(Renderer renderer)
    {
        if (!renderer.Known)
        {
            renderer.Known = true;
            renderers.EnsureCapacity(++knownRenderers);
        }
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    /// <summary>Room for a shadow from its waking to its destruction, so switching it on in play never grows the list.</summary>
    internal void Reserve(BlobShadow shadow) => shadows.EnsureCapacity(++knownShadows);

    internal void Add(BlobShadow shadow) => shadows.Add(shadow);

    internal void Remove(BlobShadow shadow) => shadows.Remove(shadow);

    internal void Forget(BlobShadow shadow) => knownShadows--;

    internal void Forget(Renderer renderer)
    {
        if (renderer.Known)
        {
            renderer.Known = false;
            knownRenderers--;
        }
    }
}

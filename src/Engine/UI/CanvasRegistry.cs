using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// The enabled canvases of one runtime. Canvases add themselves when enabled and leave when
/// disabled, so drawing and hit tests never search the scenes for them.
/// </summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> canvases = [];
    private long nextSequence;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public static CanvasRegistry Of(Runtime runtime)
    {
        var registry = runtime.Services.TryGet<CanvasRegistry>();
        if (registry is null)
        {
            registry = new CanvasRegistry();
            runtime.Services.Set(registry);
        }
        return registry;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the canvases shown this frame, bottom first: camera
    /// canvases below overlays, then by sorting order, then by when they were enabled.
    /// </summary>
    public void GetShownInDrawOrder(List<Canvas> results)
    {
        results.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsShown)
            {
                results.Add(canvas);
            }
        }
        results.Sort(static (a, b) => DrawKey(a).CompareTo(DrawKey(b)));
    }

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private static (int Layer, int Order, long Sequence) DrawKey(Canvas c) =>
        (c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || c.WorldCamera is not { IsAlive: true } ? 1 : 0, c.SortingOrder, c.Sequence);
}

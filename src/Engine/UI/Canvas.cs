using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI;

/// <summary>
/// The root of a piece of interface. Layouts are authored in reference units (1080 × 1920 by
/// default); the canvas scales them to the game view, blending between fitting the width and
/// fitting the height, and places itself so that its elements' world positions are screen pixels.
/// A canvas below another canvas is just part of it.
/// </summary>
public sealed class Canvas : Component
{
    private Vector4 appliedLayout = new(-1f);

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas is drawn with.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of <see cref="WorldCamera"/> at which the canvas is said to lie.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 scales to fit the width, 1 the height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs an object made with a RectTransform.");

    /// <summary>True unless another canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Whether the canvas takes part in drawing and pointer input this frame.</summary>
    public bool IsShown => IsActiveAndEnabled && IsRootCanvas
        && (RenderMode != CanvasRenderMode.ScreenSpaceCamera || WorldCamera is not { IsAlive: true } camera || camera.IsActiveAndEnabled);

    /// <summary>Order of enabling, the last tie-breaker between canvases of equal sorting.</summary>
    internal long Sequence { get; set; }

    /// <summary>Screen pixels per reference unit for a game view of the given size.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }
        // blending in log space keeps a half-way match fair to both axes
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f)));
    }

    /// <summary>Fits the canvas to the current game view; cheap when nothing changed.</summary>
    public void UpdateLayout()
    {
        var runtime = Runtime.Current;
        var screen = new Vector2(runtime.ScreenWidth, runtime.ScreenHeight);
        float scale = ComputeScale(screen, ReferenceResolution, MatchWidthOrHeight);
        var layout = new Vector4(screen, scale, IsRootCanvas ? 1f : 0f);
        if (layout == appliedLayout)
        {
            return;
        }
        appliedLayout = layout;
        ScaleFactor = scale;
        if (layout.W > 0f)
        {
            FitToScreen(screen, scale);
        }
    }

    protected internal override void OnEnable()
    {
        var runtime = Runtime.Current;
        CanvasRegistry.Of(runtime).Add(this);
        EventSystem.Install(runtime);
        UpdateLayout();
    }

    protected internal override void OnDisable() => CanvasRegistry.Of(Runtime.Current).Remove(this);

    private void FitToScreen(Vector2 screen, float scale)
    {
        var rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scale;
        rect.Position = new Vector3(screen * 0.5f, 0f);
        rect.Rotation = Quaternion.Identity;
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        rect.LocalScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-8f ? 1f : v;
}

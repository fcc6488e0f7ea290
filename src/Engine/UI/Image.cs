using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI;

/// <summary>A sprite (or, without one, a plain rectangle of its colour) drawn in its element's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn share of a filled image, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit of a sliced border: 2 draws the border at half its pixel size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Writes the triangles to draw, three vertices each, into <paramref name="triangles"/> (cleared first).</summary>
    public void BuildGeometry(List<UIVertex> triangles)
    {
        triangles.Clear();
        ImageGeometry.Build(this, triangles);
    }
}

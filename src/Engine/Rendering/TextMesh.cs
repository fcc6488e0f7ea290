using System.Numerics;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// Text in the world, in the object's x-y plane and read from -z, like a sprite. A line is
/// <see cref="CharacterSize"/> × <see cref="FontSize"/> / 10 world units high.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Rough width of a character over the line height; the window measures the real one.</summary>
    private const float AverageAdvance = 0.55f;

    public string Text { get; set; } = "";

    public int FontSize { get; set; } = 10;

    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public float LineHeight => CharacterSize * FontSize / 10f;

    public override bool IsTransparent => true;

    public override Bounds Bounds
    {
        get
        {
            int lines = 1, longest = 0, run = 0;
            foreach (char c in Text)
            {
                if (c == '\n')
                {
                    lines++;
                    run = 0;
                    continue;
                }
                longest = Math.Max(longest, ++run);
            }
            var size = new Vector3(longest * AverageAdvance * LineHeight, lines * LineHeight, 0f);
            var offset = AnchorOffset(new Vector2(size.X, size.Y));
            return new Bounds(new Vector3(offset + (new Vector2(size.X, -size.Y) * 0.5f), 0f), size).Transformed(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Local position of the block's top-left corner for a block of <paramref name="size"/>, given the anchor.</summary>
    public Vector2 AnchorOffset(Vector2 size)
    {
        int column = (int)Anchor % 3, row = (int)Anchor / 3;
        return new Vector2(-size.X * column * 0.5f, size.Y * row * 0.5f);
    }
}

/*
 * Skips images that are fully faded or have no geometry, and sends the rest as one textured,
 * tinted triangle list in window space.
 */
using Raylib_cs;
using TinyTrials.Engine.UI;
using Image = TinyTrials.Engine.UI.Image;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>Draws interface images from the engine's geometry: plain, nine-slice and filled.</summary>
internal sealed class ImageDrawer(SpriteTextures textures)
{
    /// <summary>
    /// Reused from image to image to avoid a new list per draw.
    /// </summary>
    private readonly List<UIVertex> vertices = new(64);

    public void Draw(Image image, UiSpace space, in UIDrawItem item)
    {
        var color = image.Color * image.StateTint;
        float alpha = color.A * item.Alpha;
        if (alpha <= 0f)
        {
            return;
        }
        image.BuildGeometry(vertices);
        if (vertices.Count == 0)
        {
            return;
        }
        // Without a sprite, raylib's default white texture leaves the plain colour.
        uint texture = image.Sprite is { } sprite ? textures.Get(sprite).Id : Rlgl.GetTextureIdDefault();
        UiQuads.Triangles(texture, space.ToWindow(item.Matrix), vertices, (color with { A = alpha }).ToRaylib());
    }
}

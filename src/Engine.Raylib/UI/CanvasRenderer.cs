using Raylib_cs;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using Image = TinyTrials.Engine.UI.Image;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// Draws every shown canvas of the running game over the scene, inside the letterboxed game view:
/// camera canvases first, then overlays, each in hierarchy order. Images come with mipmapped
/// textures of their sprites and labels with sized font atlases; both are made once and reused,
/// so a steady frame allocates nothing. Make it after the window is open.
/// </summary>
public sealed class CanvasRenderer : IWindowLayer, IDisposable
{
    private readonly UIDrawList list = new();
    private readonly SpriteTextures textures = new(mipmapped: true);
    private readonly UiFonts fonts = new();
    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;
    private readonly List<TinyTrials.Engine.Rendering.Sprite> unpainted = [];
    private Task? painting;
    private bool prepared;

    public CanvasRenderer()
    {
        images = new ImageDrawer(textures);
        labels = new LabelDrawer(fonts);
    }

    /// <summary>Before the scene draws: what this frame shows for the first time, painted and rasterised on the thread pool meanwhile.</summary>
    public void Prepare(Runtime runtime)
    {
        list.Build(runtime);
        prepared = true;
        painting = ShownPictures.StartPainting(list.Items, textures, unpainted);
        fonts.StartMissing(list.Items);
    }

    public void Draw(Runtime runtime, GameViewport viewport)
    {
        if (!prepared)
        {
            list.Build(runtime);
        }
        prepared = false;
        painting?.GetAwaiter().GetResult();
        painting = null;
        if (list.Items.Count == 0)
        {
            return;
        }
        ShownPictures.Paint(list.Items, textures, unpainted);
        var space = new UiSpace(viewport);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.PixelX, GetRenderHeight() - viewport.PixelY - viewport.PixelHeight, viewport.PixelWidth, viewport.PixelHeight);
        // mirrored and rotated elements turn their triangles round; draw both faces
        Rlgl.DisableBackfaceCulling();
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Graphic)
            {
                case Image image:
                    images.Draw(image, space, item);
                    break;
                case Text text:
                    labels.Draw(text, space, item);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}

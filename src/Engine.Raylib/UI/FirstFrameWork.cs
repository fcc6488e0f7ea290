using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// What the first frame will draw that can be made before the window is open, on a worker once
/// the first game step is taken: the pictures its canvases show, painted, and the font atlases
/// of its labels and of the scene's text, rasterised. Only the uploads are left for the window.
/// </summary>
internal static class FirstFrameWork
{
    public static void Run(Runtime runtime)
    {
        var list = new UIDrawList();
        list.Build(runtime);
        FontLibrary.StartAhead();
        UiFonts.StartAhead(list.Items);
        ShownPictures.Paint(list.Items, null, []);
    }
}

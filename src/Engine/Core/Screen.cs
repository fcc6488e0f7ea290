namespace TinyTrials.Engine.Core;

/// <summary>The game view's size in pixels, as the current runtime's host reports it.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.ScreenWidth;

    public static int Height => Runtime.Current.ScreenHeight;
}

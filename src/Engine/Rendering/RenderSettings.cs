namespace TinyTrials.Engine.Rendering;

/// <summary>The current runtime's ambient light and fog, as scene builders and behaviours set them.</summary>
public static class RenderSettings
{
    public static Color AmbientLight
    {
        get => RenderWorld.Current.AmbientLight;
        set => RenderWorld.Current.AmbientLight = value;
    }

    public static bool Fog
    {
        get => RenderWorld.Current.Fog;
        set => RenderWorld.Current.Fog = value;
    }

    public static Color FogColor
    {
        get => RenderWorld.Current.FogColor;
        set => RenderWorld.Current.FogColor = value;
    }

    public static float FogDensity
    {
        get => RenderWorld.Current.FogDensity;
        set => RenderWorld.Current.FogDensity = value;
    }
}

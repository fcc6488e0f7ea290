using System.Numerics;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels;

/// <summary>Points of the HUD for touches that a level must leave alone.</summary>
public static class HudPoints
{
    /// <summary>The middle of the settings button, where the interface takes the finger.</summary>
    public static Vector2 SettingsButton(this GameHarness h) => GameHarness.ScreenCentre((RectTransform)h.FindObject("Settings")!.Transform);
}

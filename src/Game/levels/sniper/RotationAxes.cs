namespace TinyTrials.Game.Levels.Sniper;

/// <summary>Which way the scope may turn.</summary>
public enum RotationAxes
{
    MouseXAndY = 0,
    MouseX = 1,
    MouseY = 2,
}

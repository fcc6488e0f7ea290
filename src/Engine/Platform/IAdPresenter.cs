namespace TinyTrials.Engine.Platform;

/// <summary>The game's full-screen overlay that a simulated network plays its videos on.</summary>
public interface IAdPresenter
{
    /// <summary>False once the overlay is gone or while it shows another video.</summary>
    bool CanPresent { get; }

    void Present(IPresentedAd ad);
}

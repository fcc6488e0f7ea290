namespace TinyTrials.Engine.Platform;

/// <summary>A video the network is playing, as the screen that shows it sees it.</summary>
public interface IPresentedAd
{
    /// <summary>Seconds of video, counted in real time.</summary>
    float Duration { get; }

    /// <summary>The video ran to its end: the reward is earned (once).</summary>
    void PlayedToEnd();

    /// <summary>The player closed the video, watched or not.</summary>
    void Close();
}

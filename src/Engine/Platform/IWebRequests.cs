namespace TinyTrials.Engine.Platform;

/// <summary>HTTP GET requests whose completion reaches the game on its main thread.</summary>
public interface IWebRequests
{
    WebRequest Get(string url);
}

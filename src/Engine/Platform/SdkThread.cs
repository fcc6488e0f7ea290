using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// Raises a simulated SDK's callbacks on a thread of their own, as a real SDK does, and waits
/// for them: the frame in which an event is handed over stays the same from run to run.
/// </summary>
internal static class SdkThread
{
    public static void Raise(string what, Action raise)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                raise();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        })
        {
            IsBackground = true,
            Name = "ads SDK",
        };
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            Guard.Report(what, failure);
        }
    }
}

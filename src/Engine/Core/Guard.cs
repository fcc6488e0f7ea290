using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Core;

/// <summary>
/// Every call into game code goes through here: an exception is logged with its stack and the
/// frame goes on, because a fault in one behaviour must not stop the game.
/// </summary>
public static class Guard
{
    internal static void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.FixedUpdate: c.FixedUpdate(); break;
                case Callback.Update: c.Update(); break;
                case Callback.LateUpdate: c.LateUpdate(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Report(c.GetType().Name + "." + callback, ex);
        }
    }

    /// <summary>Runs an engine-side callback (event handler, contact, routine step) under the same guard.</summary>
    public static void Run(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Report(where, ex);
        }
    }

    public static void Report(string where, Exception ex) =>
        Log.Error($"Exception in {where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
}

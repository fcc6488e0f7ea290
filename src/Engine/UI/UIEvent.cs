namespace TinyTrials.Engine.UI;

/// <summary>An event without arguments that scene code binds handlers to.</summary>
public class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Report(listener, ex);
            }
        }
    }
}

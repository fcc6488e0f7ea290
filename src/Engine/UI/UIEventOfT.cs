namespace TinyTrials.Engine.UI;

/// <summary>An event with one argument, such as a slider's new value.</summary>
public class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Report(listener, ex);
            }
        }
    }
}

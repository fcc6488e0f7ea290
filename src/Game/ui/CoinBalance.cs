namespace TinyTrials.Game.UI;

/// <summary>
/// The one sum every payment goes through: it saturates at the 32-bit limits, so a huge balance
/// plus a prize never wraps round to a negative one (and a negative one never wraps to positive).
/// </summary>
public static class CoinBalance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}

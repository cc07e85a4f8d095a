namespace Stonewatch.Player;

/// <summary>Adds to a currency amount: a gain stops at <see cref="long.MaxValue"/>, a spend that would leave it below zero is refused.</summary>
public static class GoodsMath
{
    /// <summary>False, with <paramref name="result"/> = <paramref name="amount"/>, when <paramref name="value"/> is a spend the amount cannot cover.</summary>
    public static bool TryAdd(long amount, long value, out long result)
    {
        if (value < 0 && (amount < 0 || amount + value < 0))
        {
            result = amount;
            return false;
        }
        // a gain always applies, so an amount an older save left below zero can still climb back
        result = value > 0 && amount > long.MaxValue - value ? long.MaxValue : amount + value;
        return true;
    }
}

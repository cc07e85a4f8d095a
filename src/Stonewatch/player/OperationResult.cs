namespace Stonewatch.Player;

/// <summary>
/// What a growth or item operation did: refused with the Message table entry that says why (and changed nothing),
/// or done, having changed <see cref="Currency"/> by <see cref="Change"/> (negative for a price paid).
/// </summary>
public readonly record struct OperationResult(int? Refusal, GoodsKind Currency, long Change)
{
    public bool Done => Refusal is null;

    /// <summary>What was paid; 0 for an operation that paid the player or cost nothing.</summary>
    public long Price => Change < 0 ? -Change : 0;

    public static OperationResult Refused(int message) => new(message, default, 0);

    public static OperationResult Paid(GoodsKind currency, long price) => new(null, currency, -price);

    public static OperationResult Gained(GoodsKind currency, long amount) => new(null, currency, amount);

    /// <summary>Done with no currency changing hands (equipping, taking off).</summary>
    public static OperationResult Free => new(null, default, 0);
}

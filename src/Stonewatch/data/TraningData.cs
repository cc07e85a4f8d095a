namespace Stonewatch.Data;

/// <summary>One permanent team upgrade: its currency, price growth and the bonus each level adds.</summary>
public sealed class TraningData
{
    /// <summary>What a level that cannot be priced costs: more than anyone holds, so it is never bought.</summary>
    public const long PriceCap = 9_000_000_000_000_000_000;

    // 2^63, the first float a signed 64-bit integer cannot hold
    private const float first_unfit_price = 9223372036854775808f;

    public enum PriceType
    {
        MONEY = 0,
        JEM = 1,
        BOOK = 2,
    }

    public enum EffectType
    {
        ATK = 0,
        ATKRATE = 1,
        ATK_SPEED = 2,
        CRIRATE = 3,
        CRIDAMAGE = 4,
        SKILLRATE = 5,
        ENEMYBONUS = 6,
        WALL_HP = 7,

        /// <summary>Raises the highest repeat count of normal stages instead of a battle bonus.</summary>
        REPEATCOUNT = 8,
    }

    /// <summary>Key, 1 to 8; the player's level of this row is kept at position index − 1.</summary>
    public int index { get; init; }

    /// <summary>Internal name; the shown name comes from the string tables.</summary>
    public string name { get; init; } = "";
    public PriceType priceType { get; init; }

    /// <summary>Price of the first level; never negative.</summary>
    public long priceValue { get; init; }

    /// <summary>Price growth per level, in per cent (100 keeps the price).</summary>
    public int priceUp { get; init; }
    public EffectType effectType { get; init; }

    /// <summary>Bonus added per level.</summary>
    public int value { get; init; }

    /// <summary>Highest level; 0 or less means no cap.</summary>
    public int maxLv { get; init; }

    /// <summary>
    /// Price of the next level when the row stands at <paramref name="level"/>: priceValue × (priceUp / 100)^level in
    /// single precision, truncated. A price that does not fit a signed 64-bit integer, or would be negative, is
    /// <see cref="PriceCap"/>.
    /// </summary>
    public long PriceAt(int level)
    {
        // single precision throughout: large prices carry float rounding, and the shown prices follow it
        float growth = (float)Math.Pow(priceUp * 0.01f, level);
        float price = priceValue * growth;
        return price >= 0f && price < first_unfit_price ? (long)price : PriceCap;
    }
}

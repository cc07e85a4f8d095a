namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    /// <summary>The four currencies. Saved field by field in declaration order under these names; keep both.</summary>
    public sealed class Goods
    {
        /// <summary>What a currency the loaded file lacks reads as, until the load's repair gives it a value; never kept.</summary>
        public const long NotSaved = long.MinValue;

        /// <summary>Gold.</summary>
        public long Money;

        /// <summary>Gems.</summary>
        public long Jem;

        /// <summary>Hero growth material.</summary>
        public long Book;

        /// <summary>Item material, gained by breaking items down.</summary>
        public long Hammer;

        public long Amount(GoodsKind kind) => kind switch
        {
            GoodsKind.Money => Money,
            GoodsKind.Jem => Jem,
            GoodsKind.Book => Book,
            GoodsKind.Hammer => Hammer,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There are four currencies."),
        };

        /// <summary>Changes one currency by <see cref="GoodsMath.TryAdd"/>: false, and nothing changed, for a spend it cannot cover.</summary>
        public bool TryAdd(GoodsKind kind, long value)
        {
            if (!GoodsMath.TryAdd(Amount(kind), value, out long result))
            {
                return false;
            }
            switch (kind)
            {
                case GoodsKind.Money:
                    Money = result;
                    break;
                case GoodsKind.Jem:
                    Jem = result;
                    break;
                case GoodsKind.Book:
                    Book = result;
                    break;
                case GoodsKind.Hammer:
                    Hammer = result;
                    break;
            }
            return true;
        }
    }
}

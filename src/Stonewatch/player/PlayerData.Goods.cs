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
    }
}

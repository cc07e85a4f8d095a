namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    /// <summary>One owned item. Saved field by field in declaration order under these names; keep both.</summary>
    public sealed class Item
    {
        /// <summary>The item's key, unique among owned items; heroes' equipment fields hold it.</summary>
        public string? haveIndex;

        /// <summary>The item's key in the item table.</summary>
        public int itemIndex;

        /// <summary>Position in the item-grade rows.</summary>
        public int grade;

        /// <summary>Enchant level; position in the item-level rows.</summary>
        public int level;

        /// <summary>Worn by exactly one hero, whose field for the item's type holds <see cref="haveIndex"/>.</summary>
        public bool isEquip;

        /// <summary>Not yet seen by the player.</summary>
        public bool isNew = true;
    }
}

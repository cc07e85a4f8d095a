namespace Stonewatch.Player;

public sealed partial class PlayerData
{
    /// <summary>One owned hero. Saved field by field in declaration order under these names; keep both.</summary>
    public sealed class Character
    {
        /// <summary>The hero's position in <see cref="haveCharacterList"/>; decks and screens name heroes by it.</summary>
        public int haveIndex;

        /// <summary>The hero's key in the character table.</summary>
        public int characterIndex;

        /// <summary>True exactly while the hero's <see cref="haveIndex"/> stands in <see cref="BattleCharacters"/>.</summary>
        public bool isTeam;

        public int level = 1;
        public int grade;

        /// <summary>Not yet seen by the player.</summary>
        public bool isNew = true;

        public int awakeCount;

        /// <summary>Star pieces gathered, never spent; a duplicate hero adds one.</summary>
        public int starCount;

        public int starGrade;

        /// <summary><see cref="Item.haveIndex"/> of the worn weapon; empty when none.</summary>
        public string equipWeapon = "";

        public string equipHelmet = "";
        public string equipArmor = "";
    }
}

namespace Stonewatch.Data;

public sealed partial class SkillData
{
    /// <summary>Whom a skill affects; written in the table by member name.</summary>
    public enum Target
    {
        /// <summary>All heroes.</summary>
        TEAM = 0,

        /// <summary>The skill's owner.</summary>
        SELF = 1,

        ENEMY = 2,

        /// <summary>The whole battle: wall and rewards.</summary>
        WORLD = 3,
    }
}

namespace Stonewatch.Data;

public sealed partial class SkillData
{
    /// <summary>Written in the table by member name.</summary>
    public enum SkillType
    {
        /// <summary>Always in effect.</summary>
        PASSIVE = 0,

        /// <summary>Triggers by chance and lasts for a time.</summary>
        BUFF = 1,

        /// <summary>A special attack: extra shots, slashes, knockback and the like.</summary>
        BULLET = 2,
    }
}

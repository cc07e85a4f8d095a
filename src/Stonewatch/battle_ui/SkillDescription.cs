using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>A skill's description in the chosen language, its placeholders filled.</summary>
public static class SkillDescription
{
    /// <summary>
    /// The SkillDesc text of <paramref name="skill"/> with {0}, {1}... taken from <paramref name="args"/>. The texts are
    /// written by hand: a placeholder with no argument shows empty, and a skill with no text shows none and is logged.
    /// </summary>
    public static string Of(SkillData skill, params object?[] args)
    {
        var strings = DataManager.instance.StringData_Manager;
        if (!strings.Table(StringData_Manager.stringType.SkillDesc).Index.ContainsKey(skill.index))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "The skill descriptions have no entry {0}.", skill.index));
            return "";
        }
        return Texts.Format(strings.GetString(StringData_Manager.stringType.SkillDesc, skill.index), args);
    }
}

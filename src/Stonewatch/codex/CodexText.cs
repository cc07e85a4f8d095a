namespace Stonewatch.Codex;

/// <summary>The UI table keys of the codex screen (docs/strings.md).</summary>
public static class CodexText
{
    public const int Title = 480;
    public const int TabHero = 481;
    public const int TabSkill = 482;
    public const int TabItem = 483;

    /// <summary>UI: the caption of the first skill group; the other groups follow it in order.</summary>
    public const int FirstGroup = 484;

    public const int SkillHeroes = 488;
    public const int ChooseItem = 489;
}

namespace Stonewatch.Heroes;

/// <summary>The UI table keys of the hero screens (docs/strings.md).</summary>
public static class HeroText
{
    public const int RosterTitle = 300;
    public const int Deck0 = 301;
    public const int Deck1 = 302;
    public const int New = 303;
    public const int Level = 304;
    public const int Max = 305;
    public const int Team = 306;
    public const int DetailsTitle = 307;
    public const int LevelOfCap = 308;
    public const int Atk = 309;
    public const int AtkSpeed = 310;
    public const int CriRate = 311;
    public const int CriDamage = 312;
    public const int Skills = 313;
    public const int Equipment = 314;
    public const int LevelUp = 315;
    public const int Upgrade = 316;
    public const int Awake = 317;
    public const int StarUpgrade = 318;
    public const int SkillUnlocked = 319;
    public const int Exchange = 320;
    public const int TakeOff = 321;
    public const int TeamEditHint = 322;
    public const int TeamEditCancel = 323;
    public const int SkillLocked = 324;

    /// <summary>UI table: the team button while the hero stands on the wall (it leaves) and while it does not (it joins).</summary>
    public const int LeaveTeam = 32;
    public const int JoinTeam = 33;

    /// <summary>Message table: no unworn item of the slot's type.</summary>
    public const int NothingToEquip = 44;
}

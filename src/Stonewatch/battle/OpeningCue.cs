namespace Stonewatch.Battle;

/// <summary>The steps of a battle's opening, in order: the lobby gives way, "Ready", "Start", then the fight.</summary>
public enum OpeningCue
{
    /// <summary>The battle begins: the lobby's controls give way to the battle's.</summary>
    Begin,
    ReadyShown,
    ReadyGone,
    StartShown,
    StartGone,

    /// <summary>The clock runs, the heroes attack and the enemies come.</summary>
    Fight,
}

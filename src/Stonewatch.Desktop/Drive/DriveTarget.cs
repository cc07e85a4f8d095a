namespace Stonewatch.Desktop.Drive;

/// <summary>What a step acts on: a widget path ("Lobby/Btn_Stage") or a visible text ("Start", written quoted).</summary>
internal readonly record struct DriveTarget(string Value, bool IsText)
{
    public override string ToString() => IsText ? $"\"{Value}\"" : Value;
}

namespace Stonewatch.Platform.Rig;

/// <summary>The type of an animator parameter.</summary>
public enum AnimatorParameterKind : byte
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that the state it starts switches off again.</summary>
    Trigger,
}

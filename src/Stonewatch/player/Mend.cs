namespace Stonewatch.Player;

/// <summary>One kind of mend a loaded state needed, and how many values or entries it changed.</summary>
public readonly record struct Mend(MendKind Kind, int Count);

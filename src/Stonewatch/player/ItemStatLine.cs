namespace Stonewatch.Player;

/// <summary>One stat line of an item panel: the stat's name (the key of its text), its value, and whether the item's grade makes it count.</summary>
public readonly record struct ItemStatLine(string StatName, int Value, bool Active);

namespace Stonewatch.Player;

/// <summary>
/// The kinds of mend <see cref="PlayerRepair"/> makes to a loaded state, in the order the player is told of them;
/// each is one line of Message 56, so the order of the two must stay the same.
/// </summary>
public enum MendKind
{
    /// <summary>Places of the wall or a deck that named no owned hero, or a hero a second time, were emptied.</summary>
    WallPlaces,

    /// <summary>The file held no wall; it was set up again from the heroes marked as on it.</summary>
    WallMissing,

    /// <summary>Heroes marked as on the wall or off it against the wall itself; the marks now follow the wall.</summary>
    TeamMarks,

    /// <summary>Heroes whose key is not in the character table were removed.</summary>
    HeroesRemoved,

    /// <summary>Hero numbers (level, grade, star grade, awakening, star pieces, position) brought within their tables.</summary>
    HeroValues,

    /// <summary>No hero was left, so a new game's heroes were given.</summary>
    NewHeroes,

    /// <summary>Items whose key is not in the item table were removed.</summary>
    ItemsRemoved,

    /// <summary>Items beyond the item slots were removed.</summary>
    ItemsOverSlots,

    /// <summary>Item grades, enchant levels or keys brought within their tables or made unique.</summary>
    ItemValues,

    /// <summary>Worn items that were missing, of the wrong type or worn twice were taken off, and the worn marks follow the heroes.</summary>
    Equipment,

    /// <summary>Entries of the list of occupied item slots dropped or added.</summary>
    ItemList,

    /// <summary>Training levels brought within their rows.</summary>
    Training,

    /// <summary>Currencies below zero set to zero.</summary>
    CurrencyBelowZero,

    /// <summary>Currencies the file lacked set to a new game's amounts.</summary>
    CurrencyMissing,

    /// <summary>Lists of the wrong length padded with their default or cut.</summary>
    ListLength,
}

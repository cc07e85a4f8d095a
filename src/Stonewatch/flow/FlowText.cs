namespace Stonewatch.Flow;

/// <summary>Keys of the UI and Message entries the title and loading screens show.</summary>
internal static class FlowText
{
    public const int GameName = 150;
    public const int Tagline = 151;
    public const int Start = 152;
    public const int CloudLoad = 153;
    public const int Settings = 154;
    public const int Achievements = 155;
    public const int Language = 156;
    public const int LanguageHeading = 157;
    public const int Cancel = 158;
    public const int Loading = 159;

    /// <summary>Message: not signed in to the game services.</summary>
    public const int NotSignedIn = 4;

    /// <summary>Message: not ready yet.</summary>
    public const int NotReady = 28;

    /// <summary>Message: the save was set aside and its previous copy loaded; {0} the kept file.</summary>
    public const int SaveRestored = 47;

    /// <summary>Message: no copy of the save could be read, a new game starts; {0} the kept file.</summary>
    public const int SaveLost = 48;

    /// <summary>Message: the tables cannot set up a new game; {0} what is wrong.</summary>
    public const int NewGameImpossible = 49;

    /// <summary>Message: the settings file was set aside; {0} the kept file.</summary>
    public const int SettingsLost = 50;

    /// <summary>Message: the save cannot be opened; {0} the data folder.</summary>
    public const int SaveUnopenable = 51;

    /// <summary>Message: the save did not fit the game and was mended; {0} the kept file, {1} the lines of <see cref="MendedList"/>.</summary>
    public const int SaveMended = 55;

    /// <summary>Message: one line per kind of mend, in <see cref="Player.MendKind"/> order; {0} how many, {1} the item slots.</summary>
    public const int MendedList = 56;
}

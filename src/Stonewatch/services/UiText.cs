namespace Stonewatch.Services;

/// <summary>Keys of the UI and Message string table entries the common windows show.</summary>
internal static class UiText
{
    public const int QuitQuestion = 120;
    public const int QuitYes = 121;
    public const int QuitNo = 122;
    public const int MessageOk = 123;
    public const int UpdateButton = 124;

    /// <summary>Message entry: a newer version is out, {0} installed and {1} store version.</summary>
    public const int NewVersion = 27;

    /// <summary>Message entry: not ready, or the store page could not be reached.</summary>
    public const int NotReady = 28;

    /// <summary>Message entry shown as the sample when the shared screen is opened alone.</summary>
    public const int Sample = 1;
}

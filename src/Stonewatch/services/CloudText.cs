namespace Stonewatch.Services;

/// <summary>Keys of the UI and Message string table entries the cloud save and load windows and the cloud folder show.</summary>
public static class CloudText
{
    public const int SaveTitle = 530;
    public const int Saving = 531;
    public const int DateCaption = 532;
    public const int StageCaption = 533;
    public const int Ok = 534;
    public const int LoadTitle = 535;
    public const int Loading = 536;
    public const int LoadQuestion = 537;
    public const int LoadYes = 538;
    public const int LoadNo = 539;
    public const int FolderRow = 540;
    public const int FolderChange = 541;
    public const int FolderTitle = 542;
    public const int FolderPaste = 543;
    public const int FolderDefault = 544;
    public const int FolderClose = 545;
    public const int FolderHint = 546;
    public const int QuitWaiting = 547;

    /// <summary>Message: the slot kept a save made more recently on another machine.</summary>
    public const int NewerSaveKept = 110;

    /// <summary>Message: the upload's new data could not be written; {0} the status name.</summary>
    public const int CommitFailed = 111;

    /// <summary>Message: the confirmed cloud copy could not replace the local game.</summary>
    public const int AdoptFailed = 112;

    /// <summary>Message: the slots are kept in a new folder; {0} the folder.</summary>
    public const int FolderChosen = 113;

    /// <summary>Message: a folder was refused; {0} why.</summary>
    public const int FolderRefused = 114;

    /// <summary>Message: the clipboard held no path.</summary>
    public const int FolderNothingPasted = 115;

    /// <summary>Message: the services in use keep their slots themselves.</summary>
    public const int FolderNotLocal = 116;
}

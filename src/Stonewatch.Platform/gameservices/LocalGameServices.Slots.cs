/*
 * Opens, reads and commits saved-game slots, each a UTF-8 text file in the current slot folder.
 * OpenSlot hands out a SavedSlot tied to this instance and folder, and ReadSlot and CommitSlot
 * check that tie through Refusal before they touch a file. Both reach the disk through one cached
 * FileStore, remade when the folder changes. A commit first compares save dates, when SavedAt can
 * supply them, and may keep what is there.
 */
using System.Text;
using Stonewatch.Platform.Files;

namespace Stonewatch.Platform.GameServices;

public sealed partial class LocalGameServices
{
    /// <summary>
    /// Throws on malformed bytes where the default decoder would put in replacement characters, so
    /// a commit cannot silently alter a save.
    /// </summary>
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private FileStore? slotStore;

    /// <summary>
    /// When the slot was saved, read from its content (a save's own date); null for content it cannot date. With it,
    /// a commit never replaces a more recently saved content another machine wrote; without it, the last commit wins.
    /// </summary>
    public Func<string, DateTime?>? SavedAt { get; set; }

    public void OpenSlot(string name, Action<ServiceStatus, SavedSlot?> completed)
    {
        if (!IsSignedIn)
        {
            completed(ServiceStatus.NotSignedIn, null);
            return;
        }
        if (!ValidSlotName(name))
        {
            Log.Warning($"The slot name \"{name}\" is refused: a slot is a plain file name in its folder.");
            completed(ServiceStatus.InvalidName, null);
            return;
        }
        string folder = SlotFolder;
        // A file standing where the folder should be could not hold slots, so it counts as a
        // storage error. A slot that was never written still opens, as its content is not looked
        // at here.
        if (Faults.FailOpen || File.Exists(folder))
        {
            Log.Error($"The slot \"{name}\" could not be opened in {folder}.");
            completed(ServiceStatus.StorageError, null);
            return;
        }
        completed(ServiceStatus.Success, new SavedSlot(this, name, folder));
    }

    public void ReadSlot(SavedSlot slot, Action<ServiceStatus, byte[]?> completed)
    {
        // Null from Refusal means the request may go on; any status is passed to the caller as it
        // is.
        if (Refusal(slot) is { } refused)
        {
            completed(refused, null);
            return;
        }
        if (Faults.FailRead)
        {
            completed(ServiceStatus.StorageError, null);
            return;
        }
        if (Faults.SlotUnreadable)
        {
            completed(ServiceStatus.Unreadable, null);
            return;
        }
        var read = SlotStore(slot.Folder).Read(slot.Name);
        switch (read.Status)
        {
            // A backup copy also counts as success, so the caller is not told that the main copy
            // was passed over.
            case ReadStatus.Loaded or ReadStatus.LoadedFromBackup:
                completed(ServiceStatus.Success, strictUtf8.GetBytes(read.Text!));
                return;
            case ReadStatus.Missing:
                // An empty array, not null, lets the caller tell a slot never written from a
                // failed read.
                completed(ServiceStatus.Success, []);
                return;
            default:
                Log.Error($"The slot \"{slot.Name}\" could not be read: {read.Error}");
                completed(ServiceStatus.Unreadable, null);
                return;
        }
    }

    public void CommitSlot(SavedSlot slot, byte[] bytes, Action<ServiceStatus> completed)
    {
        if (Refusal(slot) is { } refused)
        {
            completed(refused);
            return;
        }
        if (Faults.FailCommit)
        {
            completed(ServiceStatus.StorageError);
            return;
        }
        string text;
        try
        {
            // Decoded before the store is used, so bytes that are not UTF-8, such as a lone 0xFF,
            // leave the slot's file unchanged.
            text = strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Error($"The slot \"{slot.Name}\" takes UTF-8 text only.");
            completed(ServiceStatus.Unreadable);
            return;
        }
        var store = SlotStore(slot.Folder);
        // Has to come before the write, which would replace the very content whose date is
        // compared.
        if (NewerSaveThere(store, slot.Name, text) is { } kept)
        {
            Log.Warning($"The slot \"{slot.Name}\" holds a save of {ServiceRecords.Date(kept)}, more recent than the one committed; it is kept.");
            completed(ServiceStatus.NewerSaveKept);
            return;
        }
        try
        {
            store.Write(slot.Name, text);
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            completed(ServiceStatus.StorageError);
            return;
        }
        completed(ServiceStatus.Success);
    }

    /// <summary>
    /// Checks sign-in first, then that the slot came from this instance and the folder is still the
    /// same. After TrySetSlotFolder moves to another folder, a slot opened earlier gets NotOpen and
    /// must be opened again.
    /// </summary>
    private ServiceStatus? Refusal(SavedSlot slot)
    {
        if (!IsSignedIn)
        {
            return ServiceStatus.NotSignedIn;
        }
        // a slot opened before the folder changed belongs to the old folder
        return slot.Owner == this && slot.Folder == SlotFolder ? null : ServiceStatus.NotOpen;
    }

    private DateTime? NewerSaveThere(FileStore store, string name, string committed)
    {
        // Without a date for the committed text there is nothing to compare, so the commit goes
        // ahead and the slot is not read.
        if (SavedAt is not { } savedAt || savedAt(committed) is not { } committedAt)
        {
            return null;
        }
        var there = store.Read(name);
        // Only a strictly later date blocks the commit: 10:05 there against 10:00 committed
        // returns 10:05, while equal dates return null and the slot is written. Missing or
        // undatable content does not block it either.
        return there.Text is { } text && savedAt(text) is { } thereAt && thereAt > committedAt ? thereAt : null;
    }

    private FileStore SlotStore(string folder)
    {
        // Also true before the first use, when there is no store and its folder compares as null.
        if (slotStore?.Folder != folder)
        {
            slotStore = new FileStore(folder, localNow) { SetsAsideRejected = false };
        }
        return slotStore;
    }

    /// <summary>
    /// StoredName.Validate reports a bad name by throwing ArgumentException, which becomes false
    /// here so that OpenSlot can answer with a status.
    /// </summary>
    private static bool ValidSlotName(string? name)
    {
        try
        {
            StoredName.Validate(name!);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}

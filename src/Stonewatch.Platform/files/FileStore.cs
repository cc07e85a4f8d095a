using System.Globalization;
using System.Text;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Platform.Files;

/// <summary>
/// The game's files in one folder, by plain name ("PlayerData", "SettingData"). A write never leaves a half file
/// behind: it goes to a temporary file of its own, created afresh, flushed to disk and then renamed over the old one,
/// which is kept as the previous copy ("PlayerData.bak"). A read that the caller rejects moves the bad file aside
/// under a timestamped name, never deleting it (or leaves it, see <see cref="SetsAsideRejected"/>), and falls back on the
/// previous copy. Only plain files of at most
/// <see cref="MaxFileBytes"/> are read; a link, a pipe, a device or an oversized file is moved aside like a rejected
/// one. No call follows a link inside the folder, so nothing outside it is read or changed. All calls are synchronous.
/// </summary>
public sealed class FileStore
{
    /// <summary>The largest file a read takes, in bytes: far above any save the game writes, and small enough to hold in memory.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private const string aside_marker = ".unreadable-";
    private const int temp_names = 8;
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private readonly Func<DateTime> localNow;

    /// <param name="folder">Where the files live; created on the first write.</param>
    /// <param name="localNow">Local time for the names of files moved aside; the system clock when omitted.</param>
    public FileStore(string folder, Func<DateTime>? localNow = null)
    {
        Folder = Path.GetFullPath(folder);
        this.localNow = localNow ?? (static () => SystemClock.Instance.Now);
    }

    public string Folder { get; }

    /// <summary>
    /// Whether a read moves a file it rejects aside (the default). A folder other machines write too leaves them where
    /// they are: what looks broken there may be a copy still arriving, and is not this machine's to move.
    /// </summary>
    public bool SetsAsideRejected { get; init; } = true;

    /// <summary>
    /// Whether a write waits for its temporary file to reach the disk before renaming it (the default). A folder thrown
    /// away afterwards, whose files no crash can leave anyone to miss, writes without waiting.
    /// </summary>
    public bool FlushesToDisk { get; init; } = true;

    // editors may put one before UTF-8 text; it is not part of the text
    private static ReadOnlySpan<byte> byte_order_mark => [0xEF, 0xBB, 0xBF];

    /// <summary>Runs after the temporary file is on disk and before it replaces the file; lets tests stage a crash there.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    /// <summary>
    /// Asked with the file's name once its temporary file is open; an error it gives fails that write the way a full
    /// disk or a read-only folder would. Lets tests fail writes where permissions stop nothing (as for root).
    /// </summary>
    internal Func<string, IOException?>? WriteFault { get; set; }

    /// <summary>The full path of a stored file; throws <see cref="ArgumentException"/> for a name that is not plain.</summary>
    public string PathOf(string name)
    {
        StoredName.Validate(name);
        return Path.Combine(Folder, name);
    }

    /// <summary>True when a read would find something: the file or its previous copy (a folder under the name is not a file).</summary>
    public bool Exists(string name)
    {
        string path = PathOf(name);
        return IsThere(path) || IsThere(path + StoredName.BackupSuffix);
    }

    /// <summary>
    /// Replaces the file's whole content with <paramref name="text"/> (UTF-8), keeping the old content as the previous
    /// copy. A link under the file's name or the copy's is moved aside first, as a link; its target is never touched.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the old content and previous copy are untouched.</exception>
    public void Write(string name, string text)
    {
        string path = PathOf(name);
        string backup = path + StoredName.BackupSuffix;
        try
        {
            if (File.Exists(Folder))
            {
                throw new IOException($"{Folder} is a file, not a folder.");
            }
            Directory.CreateDirectory(Folder);
            RefuseFolder(path);
            RefuseFolder(backup);
            MoveLinkAside(path);
            MoveLinkAside(backup);
            string temp = WriteTemp(path, name, strictUtf8.GetBytes(text));
            try
            {
                AfterTempWritten?.Invoke(temp);
                if (StoredEntry.Of(path).Kind == StoredEntryKind.File)
                {
                    // on Unix this links the old file as the copy and renames the new one over it: the name never goes missing
                    File.Replace(temp, path, backup, ignoreMetadataErrors: true);
                }
                else
                {
                    // a rename replaces the name itself, even a link planted since the check, and never a folder
                    File.Move(temp, path, overwrite: true);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                TryDelete(temp);
                throw;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not save \"{name}\" in {Folder}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Reads the file, or its previous copy when the file is missing or rejected. <paramref name="accept"/> gets the text
    /// and says whether the game can use it (an exception counts as no); without it any valid UTF-8 text is accepted.
    /// Never throws for a file's content or an I/O failure: the result says what happened.
    /// </summary>
    public ReadResult Read(string name, Func<string, bool>? accept = null)
    {
        string path = PathOf(name);
        string backup = path + StoredName.BackupSuffix;
        bool hasFile = IsThere(path);
        bool hasBackup = IsThere(backup);
        if (!hasFile && !hasBackup)
        {
            return new ReadResult(ReadStatus.Missing, null, [], null);
        }

        var movedAside = new List<string>();
        string? firstError = null;
        if (hasFile)
        {
            var attempt = TryRead(path, accept);
            if (attempt.Text is not null)
            {
                return new ReadResult(ReadStatus.Loaded, attempt.Text, [], null);
            }
            firstError = attempt.Error;
            if (attempt.Rejected && SetsAsideRejected)
            {
                SetAside(path, movedAside, ref firstError);
            }
        }
        if (hasBackup)
        {
            var attempt = TryRead(backup, accept);
            if (attempt.Text is not null)
            {
                Restore(path, name, attempt.Text);
                return new ReadResult(ReadStatus.LoadedFromBackup, attempt.Text, movedAside, firstError);
            }
            firstError ??= attempt.Error;
            if (attempt.Rejected && SetsAsideRejected)
            {
                SetAside(backup, movedAside, ref firstError);
            }
        }
        return new ReadResult(ReadStatus.Unreadable, null, movedAside, firstError);
    }

    // a link counts: it is there to be moved aside
    private static bool IsThere(string path) => StoredEntry.Of(path).Kind is StoredEntryKind.File or StoredEntryKind.Link;

    /// <summary>
    /// Copies the file as it is on disk, byte for byte, or its previous copy when <paramref name="ofPreviousCopy"/>
    /// (the one a read fell back on), to a timestamped name beside it ("PlayerData.mended-20260302-090000"), before
    /// the caller replaces it. Returns the copy's path.
    /// </summary>
    /// <exception cref="IOException">The copy could not be made; the file is untouched.</exception>
    public string KeepCopy(string name, string label, bool ofPreviousCopy = false)
    {
        string path = PathOf(name);
        string source = ofPreviousCopy ? path + StoredName.BackupSuffix : path;
        string stamp = path + "." + label + "-" + localNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = stamp;
        for (int copy = 2; ; copy++)
        {
            try
            {
                File.Copy(source, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                target = stamp + "-" + copy.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"Could not keep a copy of \"{name}\" in {Folder}: {error.Message}", error);
            }
        }
    }

    private static (string? Text, bool Rejected, string? Error) TryRead(string path, Func<string, bool>? accept)
    {
        string file = Path.GetFileName(path);
        var entry = StoredEntry.Of(path);
        // decided before opening: opening a pipe waits for a writer that never comes
        if (entry.Kind == StoredEntryKind.Link)
        {
            return (null, true, $"{file} is a link, and links are not followed.");
        }
        if (entry.Length == 0)
        {
            // a save is never empty, and pipes, devices and sockets all show a length of 0
            return (null, true, $"{file} is empty or not a plain file.");
        }
        if (entry.Length > MaxFileBytes)
        {
            return (null, true, $"{file} is {entry.Length} bytes, more than the {MaxFileBytes} a save may have.");
        }
        string text;
        try
        {
            text = ReadText(path);
        }
        catch (DecoderFallbackException)
        {
            return (null, true, $"{file} is not UTF-8 text.");
        }
        catch (InvalidDataException error)
        {
            return (null, true, $"{file} {error.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, false, $"{file} could not be read: {error.Message}");
        }
        try
        {
            if (accept is null || accept(text))
            {
                return (text, false, null);
            }
            return (null, true, $"{file} was rejected by its reader.");
        }
        catch (Exception error)
        {
            return (null, true, $"{file} was rejected by its reader: {error.Message}");
        }
    }

    // the file may have changed since it was looked at, so what is read is bounded again
    private static string ReadText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            throw new InvalidDataException("is not a plain file.");
        }
        long length = stream.Length;
        if (length > MaxFileBytes)
        {
            throw new InvalidDataException($"grew past the {MaxFileBytes} bytes a save may have.");
        }
        var bytes = new byte[length];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        var content = bytes.AsSpan(0, read);
        return strictUtf8.GetString(content.StartsWith(byte_order_mark) ? content[byte_order_mark.Length..] : content);
    }

    private void SetAside(string path, List<string> movedAside, ref string? firstError)
    {
        string stamp = localNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + aside_marker + stamp;
        for (int copy = 2; ; copy++)
        {
            try
            {
                MoveAside(path, target);
                movedAside.Add(target);
                return;
            }
            catch (IOException) when (StoredEntry.Of(target).Kind != StoredEntryKind.Missing)
            {
                target = path + aside_marker + stamp + "-" + copy.ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                firstError ??= $"{Path.GetFileName(path)} could not be moved aside: {error.Message}";
                return;
            }
        }
    }

    // renames the name itself and never overwrites: a link goes as a link, whether it points at a file, a folder or nothing
    private static void MoveAside(string path, string target)
    {
        if (StoredEntry.Of(path).Kind == StoredEntryKind.Link)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }
    }

    private void MoveLinkAside(string path)
    {
        if (StoredEntry.Of(path).Kind != StoredEntryKind.Link)
        {
            return;
        }
        string? error = null;
        SetAside(path, [], ref error);
        if (error is not null)
        {
            throw new IOException(error);
        }
    }

    private static void RefuseFolder(string path)
    {
        if (StoredEntry.Of(path).Kind == StoredEntryKind.Folder)
        {
            throw new IOException($"{Path.GetFileName(path)} is a folder, not a file.");
        }
    }

    // the previous copy goes back under the file's name, so the next start loads it plainly
    private void Restore(string path, string name, string text)
    {
        if (StoredEntry.Of(path).Kind != StoredEntryKind.Missing)
        {
            return;
        }
        try
        {
            string temp = WriteTemp(path, name, strictUtf8.GetBytes(text));
            try
            {
                File.Move(temp, path, overwrite: false);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                TryDelete(temp);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // the copy stays where it is and is read from there again next time
        }
    }

    /// <summary>Writes <paramref name="bytes"/> to a temporary file that no one else had, durably unless <see cref="FlushesToDisk"/> is off, and gives its path.</summary>
    private string WriteTemp(string path, string name, byte[] bytes)
    {
        string temp = path + StoredName.TempSuffix;
        if (StoredEntry.Of(temp).Kind == StoredEntryKind.File)
        {
            // left by a save cut short; a link or a folder there is not the store's to remove, so it takes another name
            TryDelete(temp);
        }
        using var stream = CreateAlone(path, ref temp);
        try
        {
            if (WriteFault?.Invoke(name) is { } fault)
            {
                throw fault;
            }
            stream.Write(bytes);
            stream.Flush(flushToDisk: FlushesToDisk);
            return temp;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            TryDelete(temp);
            throw;
        }
    }

    // a new file or none: whatever already has the name (a file, a link, even a dangling one) is never opened
    private static FileStream CreateAlone(string path, ref string temp)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < temp_names && StoredEntry.Of(temp).Kind != StoredEntryKind.Missing)
            {
                temp = path + StoredName.TempSuffix + "-" + Guid.NewGuid().ToString("N");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // a stale temporary is harmless: the next write removes it or writes beside it
        }
    }
}

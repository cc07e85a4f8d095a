using System.Text;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Platform.Files;

/// <summary>
/// The game's files in one folder, by plain name ("PlayerData", "SettingData"). A write never leaves a half file
/// behind: it goes to a temporary file that is flushed to disk and then renamed over the old one, which is kept
/// as the previous copy ("PlayerData.bak"). A read that the caller rejects moves the bad file aside under a
/// timestamped name, never deleting it, and falls back on the previous copy. All calls are synchronous.
/// </summary>
public sealed class FileStore
{
    private const string aside_marker = ".unreadable-";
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

    /// <summary>Runs after the temporary file is on disk and before it replaces the file; lets tests stage a crash there.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    /// <summary>The full path of a stored file; throws <see cref="ArgumentException"/> for a name that is not plain.</summary>
    public string PathOf(string name)
    {
        StoredName.Validate(name);
        return Path.Combine(Folder, name);
    }

    /// <summary>True when a read would find something: the file or its previous copy.</summary>
    public bool Exists(string name)
    {
        string path = PathOf(name);
        return File.Exists(path) || File.Exists(path + StoredName.BackupSuffix);
    }

    /// <summary>Replaces the file's whole content with <paramref name="text"/> (UTF-8), keeping the old content as the previous copy.</summary>
    /// <exception cref="IOException">The file could not be written; the old content and previous copy are untouched.</exception>
    public void Write(string name, string text)
    {
        string path = PathOf(name);
        string temp = path + StoredName.TempSuffix;
        try
        {
            Directory.CreateDirectory(Folder);
            WriteDurably(temp, strictUtf8.GetBytes(text));
            AfterTempWritten?.Invoke(temp);
            if (File.Exists(path))
            {
                // on Unix this links the old file as the copy and renames the new one over it: the name never goes missing
                File.Replace(temp, path, path + StoredName.BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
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
        bool hasFile = File.Exists(path);
        bool hasBackup = File.Exists(backup);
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
            if (attempt.Rejected)
            {
                SetAside(path, movedAside, ref firstError);
            }
        }
        if (hasBackup)
        {
            var attempt = TryRead(backup, accept);
            if (attempt.Text is not null)
            {
                Restore(path, attempt.Text);
                return new ReadResult(ReadStatus.LoadedFromBackup, attempt.Text, movedAside, firstError);
            }
            firstError ??= attempt.Error;
            if (attempt.Rejected)
            {
                SetAside(backup, movedAside, ref firstError);
            }
        }
        return new ReadResult(ReadStatus.Unreadable, null, movedAside, firstError);
    }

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
        string text;
        try
        {
            text = File.ReadAllText(path, strictUtf8);
        }
        catch (DecoderFallbackException)
        {
            return (null, true, $"{Path.GetFileName(path)} is not UTF-8 text.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, false, $"{Path.GetFileName(path)} could not be read: {error.Message}");
        }
        try
        {
            if (accept is null || accept(text))
            {
                return (text, false, null);
            }
            return (null, true, $"{Path.GetFileName(path)} was rejected by its reader.");
        }
        catch (Exception error)
        {
            return (null, true, $"{Path.GetFileName(path)} was rejected by its reader: {error.Message}");
        }
    }

    private void SetAside(string path, List<string> movedAside, ref string? firstError)
    {
        string stamp = localNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + aside_marker + stamp;
        for (int copy = 2; ; copy++)
        {
            try
            {
                File.Move(path, target, overwrite: false);
                movedAside.Add(target);
                return;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                target = path + aside_marker + stamp + "-" + copy.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                firstError ??= $"{Path.GetFileName(path)} could not be moved aside: {error.Message}";
                return;
            }
        }
    }

    // the previous copy goes back under the file's name, so the next start loads it plainly
    private static void Restore(string path, string text)
    {
        if (File.Exists(path))
        {
            return;
        }
        string temp = path + StoredName.TempSuffix;
        try
        {
            WriteDurably(temp, strictUtf8.GetBytes(text));
            File.Move(temp, path, overwrite: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // a stale temporary is harmless: the next write truncates it
        }
    }
}

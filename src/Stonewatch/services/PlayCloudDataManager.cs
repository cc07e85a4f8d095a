using System.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Player.Json;

namespace Stonewatch.Services;

/// <summary>
/// Uploads the player data to the saved-game slot and downloads it back, one operation at a time. Each operation ends
/// by calling back once with its <see cref="CloudResult"/>, whatever happened, and every end clears
/// <see cref="isProcessing"/>, so a failure never leaves the player unable to try again. What the player must hear
/// (not signed in, a slot that could not be opened or read, an empty slot) is shown here; the windows show the rest.
/// </summary>
public sealed class PlayCloudDataManager : Behaviour
{
    public const string m_saveFileName = "game_save_data";

    /// <summary>The object the manager is made on when none exists.</summary>
    public const string ObjectName = "PlayGameCloudData";

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The running game's manager; made on an object of its own, kept across screen loads, when there is none.</summary>
    public static PlayCloudDataManager instance => Runtime.Current.Instances.Get<PlayCloudDataManager>() ?? Create();

    /// <summary>A slot operation is under way.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>The text being uploaded, or the text last downloaded; null before either and after a failed download.</summary>
    public string? loadedData { get; private set; }

    public static bool isAuthenticated => GPGSManager.Client.IsSignedIn;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        _ = GPGSManager.Client;
    }

    /// <summary>Starts sign-in; a failed one shows Message 4.</summary>
    /// <summary>Signs in; a failed sign-in shows Message 4, a successful one goes on with <paramref name="then"/>.</summary>
    public void Login(Action? then = null) => GPGSManager.Client.SignIn(signedIn =>
    {
        if (!signedIn)
        {
            GPGSManager.Tell(GameServicesText.NotSignedIn);
            Log.Warning("Fail Login");
            return;
        }
        then?.Invoke();
    });

    /// <summary>Saves the running game on this machine, then uploads that same data.</summary>
    public void SaveCurrentGame(Action<CloudResult>? afterSave = null)
    {
        DataManager.Save();
        SaveToCloud(CloudCopy.Write(DataManager.playerData), afterSave);
    }

    /// <summary>
    /// Uploads <paramref name="dataToSave"/>. With another operation under way nothing is uploaded; signed out, nothing is
    /// uploaded and sign-in starts. A slot that cannot be opened shows Message 30 with the status; a failed commit is only logged.
    /// </summary>
    public void SaveToCloud(string dataToSave, Action<CloudResult>? afterSave = null)
    {
        afterSave ??= static _ => { };
        if (isProcessing)
        {
            // the one under way keeps the slot: a second upload would race it
            afterSave(new CloudResult(CloudStatus.Busy, null));
            return;
        }
        if (!isAuthenticated)
        {
            Login();
            afterSave(new CloudResult(CloudStatus.NotSignedIn, ServiceStatus.NotSignedIn));
            return;
        }
        loadedData = dataToSave;
        isProcessing = true;
        var client = GPGSManager.Client;
        client.OpenSlot(m_saveFileName, (opened, slot) =>
        {
            if (opened != ServiceStatus.Success)
            {
                GPGSManager.Tell(GameServicesText.CloudSaveFailed, opened.ToString());
                Finish(afterSave, new CloudResult(CloudStatus.OpenFailed, opened));
                return;
            }
            client.CommitSlot(slot!, utf8.GetBytes(dataToSave), committed =>
            {
                if (committed != ServiceStatus.Success)
                {
                    Log.Warning("Error Saving " + committed);
                }
                var status = committed switch
                {
                    ServiceStatus.Success => CloudStatus.Success,
                    ServiceStatus.NewerSaveKept => CloudStatus.NewerSaveKept,
                    _ => CloudStatus.CommitFailed,
                };
                Finish(afterSave, new CloudResult(status, committed));
            });
        });
    }

    /// <summary>
    /// Downloads the slot and reads it as player data, checked and mended as a local load is; the local game is not
    /// touched (<see cref="CloudCopy.Adopt"/> replaces it once the player confirms). Signed out, or with another
    /// operation under way, sign-in starts instead. A slot that cannot be opened or read, or holds no usable save,
    /// shows Message 22; an empty one, Message 21.
    /// </summary>
    public void LoadFromCloud(Action<CloudResult> afterLoadAction)
    {
        loadedData = null;
        if (!isAuthenticated || isProcessing)
        {
            Login();
            afterLoadAction(isProcessing ? new CloudResult(CloudStatus.Busy, null) : new CloudResult(CloudStatus.NotSignedIn, ServiceStatus.NotSignedIn));
            return;
        }
        isProcessing = true;
        Log.Info("Loading game progress from the cloud.");
        var client = GPGSManager.Client;
        client.OpenSlot(m_saveFileName, (opened, slot) =>
        {
            if (opened != ServiceStatus.Success)
            {
                FailDownload(afterLoadAction, CloudStatus.OpenFailed, opened, GameServicesText.CloudLoadFailed);
                return;
            }
            client.ReadSlot(slot!, (read, bytes) => Downloaded(afterLoadAction, read, bytes));
        });
    }

    private void Downloaded(Action<CloudResult> afterLoadAction, ServiceStatus read, byte[]? bytes)
    {
        if (read != ServiceStatus.Success)
        {
            FailDownload(afterLoadAction, CloudStatus.ReadFailed, read, GameServicesText.CloudLoadFailed);
            return;
        }
        if (bytes is not { Length: > 0 })
        {
            FailDownload(afterLoadAction, CloudStatus.Empty, read, GameServicesText.CloudEmpty);
            return;
        }
        string text;
        try
        {
            text = utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            FailDownload(afterLoadAction, CloudStatus.NotASave, read, GameServicesText.CloudLoadFailed);
            return;
        }
        if (CloudCopy.Read(text, out var mended, out _) is not { } data)
        {
            FailDownload(afterLoadAction, CloudStatus.NotASave, read, GameServicesText.CloudLoadFailed);
            return;
        }
        loadedData = text;
        Finish(afterLoadAction, new CloudResult(CloudStatus.Success, read, text, data) { Mended = mended });
    }

    private void FailDownload(Action<CloudResult> afterLoadAction, CloudStatus status, ServiceStatus service, int message)
    {
        GPGSManager.Tell(message);
        Finish(afterLoadAction, new CloudResult(status, service));
    }

    private void Finish(Action<CloudResult> callback, CloudResult result)
    {
        isProcessing = false;
        callback(result);
    }

    private static PlayCloudDataManager Create()
    {
        var holder = new GameObject(ObjectName);
        var manager = holder.AddComponent<PlayCloudDataManager>();
        Runtime.Current.World.Attach(holder, ObjectName);
        GameObject.DontDestroyOnLoad(holder);
        return manager;
    }
}

using System.Collections;
using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Platform.Web;

namespace Stonewatch.Services;

/// <summary>
/// Compares the installed version with the one on the store listing page and, when the store's is newer, shows the
/// update window (which stays up) and sets <see cref="isNeedUpdate"/>. With no store address configured nothing is
/// fetched. A check always finishes: an unreachable or refused page shows the "not ready" message, which the check
/// closes as it ends; an unreadable one, or one whose version is not a plain version, is logged. Neither changes
/// <see cref="isNeedUpdate"/>, and what the page said reaches the log only cut and escaped.
/// </summary>
public sealed class Version_Manager : Behaviour
{
    /// <summary>Longest the "not ready" message of a failed check stays up, in real seconds, unless the player closes it first.</summary>
    public const float NotReadySeconds = 2.5f;

    private Widget mainSprite = null!;
    private Label label_content = null!;

    /// <summary>The check of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static Version_Manager instance =>
        Runtime.Current.Instances.Get<Version_Manager>() ?? throw new InvalidOperationException($"No version check: the \"{CommonScreen.Name}\" screen is not loaded.");

    /// <summary>The last completed check found a newer store version; false until one completes.</summary>
    public bool isNeedUpdate { get; private set; }

    /// <summary>Address of the store listing page, fetched by the check and opened by the update button (https only); empty skips the check.</summary>
    public string StorePageUrl { get; set; } = "";

    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        StorePageUrl = Runtime.Current.Device.StorePageUrl;
        mainSprite = GetRequiredComponent<Widget>();
        label_content = Find<Label>("Spr_Window/Lbl_Content");
        Find<Button>("Spr_Window/Btn_OK").Clicked += ClickOK;
        mainSprite.alpha = 0f;
    }

    /// <summary>Fetches the store page and compares versions; yield it (or start it as a coroutine) and read <see cref="isNeedUpdate"/> after.</summary>
    public IEnumerator PlayStoreVersionCheck()
    {
        if (string.IsNullOrWhiteSpace(StorePageUrl))
        {
            yield break;
        }
        var page = Runtime.Current.Web.Get(StorePageUrl);
        yield return page;
        if (!page.Succeeded)
        {
            Log.Warning($"Version check: {page.Error}");
            yield return TellNotReady();
            yield break;
        }
        Compare(page.Text ?? "");
    }

    public void ClickOK()
    {
        Log.Info("클릭 OK");
        var device = Runtime.Current.Device;
        if (!device.IsNetworkReachable || !IsHttps(StorePageUrl) || !device.OpenUrl(StorePageUrl))
        {
            ConnectFail();
        }
    }

    public void ConnectFail()
    {
        mainSprite.alpha = 0f;
        MessageWindow.instance.ShowWindow(Message(UiText.NotReady));
    }

    /// <summary>
    /// The "not ready" message, up until the player closes it or <see cref="NotReadySeconds"/> pass, then closed: what
    /// follows the check (a battle started again) never runs under it.
    /// </summary>
    private IEnumerator TellNotReady()
    {
        ConnectFail();
        var message = MessageWindow.instance;
        for (float shown = 0f; message.IsOpen && shown < NotReadySeconds; shown += Time.unscaledDeltaTime)
        {
            yield return null;
        }
        if (message.IsOpen)
        {
            message.ClickOK();
        }
    }

    private void Compare(string page)
    {
        if (!StoreVersionPage.TryFindVersion(page, out string storeText))
        {
            Log.Warning($"Version check: the store page does not hold the version marker {StoreVersionPage.Occurrence} times.");
            return;
        }
        if (!GameVersion.TryParse(storeText, out var store))
        {
            Log.Warning($"Version check: the store page's \"{PageText.ForLog(storeText)}\" is not a version; nothing is compared.");
            return;
        }
        string appText = Runtime.Current.Device.AppVersion;
        if (!GameVersion.TryParse(appText, out var app))
        {
            Log.Warning($"Version check: the installed version \"{appText}\" is not a version; nothing is compared.");
            return;
        }
        Log.Info($"Version check: store {storeText}, installed {appText}.");
        isNeedUpdate = store.IsNewerThan(app);
        if (isNeedUpdate)
        {
            label_content.Text = string.Format(CultureInfo.InvariantCulture, Message(UiText.NewVersion), appText, storeText);
            mainSprite.alpha = 1f;
        }
    }

    private static bool IsHttps(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    private static string Message(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, key);
}

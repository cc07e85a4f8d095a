using Stonewatch.Platform.GameServices;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

/// <summary>The cloud save and load windows as a player reaches them, and a player signed in to the local services.</summary>
internal static class CloudGame
{
    public const string CloudSave = "Lobby/Ui/Content/Btn_CloudSave";
    public const string SaveWindow = "Common/SaveCloudWindow/Spr_Window";
    public const string Saving = SaveWindow + "/Widget_Saving";
    public const string Saved = SaveWindow + "/Widget_Save";
    public const string SaveOk = Saved + "/Btn_OK";
    public const string LoadWindow = "Common/LoadCloudWindow/Spr_Window";
    public const string Loading = LoadWindow + "/Widget_Loading";
    public const string Confirm = LoadWindow + "/Widget_Load";
    public const string Yes = Confirm + "/Btn_Yes";
    public const string No = Confirm + "/Btn_No";

    public static LocalGameServices Local => (LocalGameServices)GPGSManager.Client;

    /// <summary>Signs "Mina" in; with <paramref name="folder"/>, her slot is kept there.</summary>
    public static void SignIn(string? folder = null)
    {
        Local.ChooseName = reply => reply("Mina");
        Local.SignIn(signedIn => Assert.True(signedIn));
        if (folder is not null)
        {
            Assert.True(Local.TrySetSlotFolder(folder, out string refusal), refusal);
        }
    }

    public static bool Shows(this TestGame game, string path) => game.Find<Stonewatch.Platform.Ui.Widget>(path).alpha > 0f
        && game.Find<Stonewatch.Platform.Ui.Widget>(path[..path.IndexOf("/Spr_Window", StringComparison.Ordinal)]).alpha > 0f;
}

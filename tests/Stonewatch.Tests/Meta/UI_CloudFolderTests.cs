using Stonewatch.Platform.GameServices;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Services;
using static Stonewatch.Tests.Meta.SettingGame;
using static Stonewatch.Tests.Services.CloudGame;

namespace Stonewatch.Tests.Meta;

/// <summary>
/// The settings' cloud folder: the row shows where the cloud save is kept, and its window takes a new folder from
/// the clipboard or goes back to the default; a refused folder is told and changes nothing.
/// </summary>
public sealed class UI_CloudFolderTests : IDisposable
{
    public const string Change = Window + "/Option_CloudFolder/Btn_Change";
    public const string RowFolder = Window + "/Option_CloudFolder/Lbl_Folder";
    public const string FolderWindow = "Common/SettingWindow/CloudFolderWindow/Spr_Window";

    private readonly TempFolder chosen = new();

    public void Dispose() => chosen.Dispose();

    private static TestGame OpenSignedIn()
    {
        var game = Open();
        SignIn();
        game.Click(Close);
        game.Click(OpenButton);
        return game;
    }

    [Fact]
    public void The_row_shows_the_default_folder_and_a_pasted_folder_becomes_the_slot_s()
    {
        using var game = OpenSignedIn();
        Assert.Equal(CloudFolder.DefaultIn(game.DataDir), game.Text(RowFolder));
        string folder = Path.Combine(chosen.Path, "shared");
        game.Runtime.Device.ClipboardReader = () => "  " + folder + "\n";

        game.Click(Change);
        game.Click(FolderWindow + "/Btn_Paste");

        Assert.Equal(Texts.Message(CloudText.FolderChosen, folder), game.Text(CommonGame.MessageText));
        Assert.Equal(folder, Local.SlotFolder);
        Assert.Equal(folder, game.Text(RowFolder));
        Assert.Equal(folder, game.Text(FolderWindow + "/Lbl_Folder"));

        game.Click(CommonGame.MessageOk);
        game.Click(FolderWindow + "/Btn_Default");
        Assert.Equal(CloudFolder.DefaultIn(game.DataDir), Local.SlotFolder);
        Assert.Equal(Local.SlotFolder, game.Text(RowFolder));
        game.Click(CommonGame.MessageOk);
        game.Click(FolderWindow + "/Btn_Close");
        game.Click(Close);   // the settings' own button is reachable again
    }

    // what the clipboard holds -> the message; the folder stays the default
    [Theory]
    [InlineData(null, CloudText.FolderNothingPasted)]   // no clipboard, or nothing on it
    [InlineData("   ", CloudText.FolderNothingPasted)]
    [InlineData("file", CloudText.FolderRefused)]       // a file, not a folder
    public void A_paste_that_gives_no_usable_folder_is_told_and_keeps_the_folder(string? clipboard, int message)
    {
        using var game = OpenSignedIn();
        string file = Path.Combine(chosen.Path, "notes.txt");
        File.WriteAllText(file, "x");
        game.Runtime.Device.ClipboardReader = () => clipboard == "file" ? file : clipboard;

        game.Click(Change);
        game.Click(FolderWindow + "/Btn_Paste");

        Assert.StartsWith(Texts.Message(message, "").TrimEnd('(', ')'), game.Text(CommonGame.MessageText));   // the refusal's reason is the services' own
        Assert.Equal(CloudFolder.DefaultIn(game.DataDir), Local.SlotFolder);
        Assert.Equal(Local.SlotFolder, game.Text(RowFolder));
    }

    [Fact]
    public void A_signed_out_player_is_asked_to_sign_in_and_other_services_keep_their_own_slots()
    {
        using var game = Open();
        game.Runtime.Device.ClipboardReader = () => chosen.Path;
        game.Click(Change);
        game.Click(FolderWindow + "/Btn_Paste");
        Assert.Equal(Texts.Message(GameServicesText.NotSignedIn), game.Text(CommonGame.MessageText));

        game.Click(CommonGame.MessageOk);
        SignIn();
        GPGSManager.Client = new CloudSaveTests.HeldServices(Local);
        game.Click(FolderWindow + "/Btn_Default");
        Assert.Equal(Texts.Message(CloudText.FolderNotLocal), game.Text(CommonGame.MessageText));
    }
}

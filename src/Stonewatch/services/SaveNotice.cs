using Stonewatch.Platform;
using Stonewatch.Platform.Files;

namespace Stonewatch.Services;

/// <summary>
/// Tells the player, through the message window, the first time saves start failing: the folder, the reason, and that
/// play goes on with the progress kept in memory and saved again at the next save. What failed and whether the player
/// has heard of it is <see cref="Player.SaveHealth"/>'s; this only shows it, from whichever screen is up.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Message: saves are failing; {0} the data folder, {1} the reason.</summary>
    public const int MessageKey = 52;

    public override void Update()
    {
        var health = DataManager.SaveHealth;
        if (!health.NeedsTelling)
        {
            return;
        }
        MessageWindow.instance.ShowInTurn(Texts.Message(MessageKey, Storage.Folder, health.Reason));
        health.Told();
    }
}

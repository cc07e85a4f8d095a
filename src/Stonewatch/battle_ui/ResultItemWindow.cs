using System.Collections;
using System.Numerics;
using Stonewatch.Battle.Rewards;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The item panel of the item a won dungeon dropped, or the message that none could be given.</summary>
internal sealed class ResultItemWindow
{
    private readonly UI_ItemInfo panel;
    private readonly Widget rewards;

    /// <summary>Finds the panel on the result screen, hidden until an item is shown, and the rewards panel it stands beside.</summary>
    public ResultItemWindow(Behaviour screen)
    {
        panel = screen.Find<UI_ItemInfo>("ItemInfo");
        rewards = screen.Find<Widget>("Panel");
    }

    public IEnumerator Show(int droppedSlot)
    {
        yield return new WaitForSeconds(0.5f);
        if (droppedSlot == ItemDrop.NoSlot)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.InventoryFull));
            yield break;
        }
        // the rewards make room: side by side the two fit the narrowest window
        var beside = new Vector3(BattleResultScreen.RewardsBesideItemX, rewards.transform.localPosition.Y, 0f);
        Tween.Move(rewards.transform, beside, 0.3f, Ease.OutQuad).LinkTo(rewards.gameObject);
        panel.InitShow(droppedSlot);
        yield return new WaitForSeconds(0.5f);
    }
}

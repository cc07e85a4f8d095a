using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>One daily offer: the hero's figure, its name with the stock left, and the price; its button buys one.</summary>
public sealed class UI_Shop_Character : Behaviour
{
    // the figure fills the offer's view as a hero's details do
    private const float figure_scale = 1.6f;

    /// <summary>The offer slot, 0 to 2.</summary>
    public int index;

    public Label label_Name = null!;
    public FigureView modelPosition = null!;
    public Label label_Price = null!;

    /// <summary>The hero figure shown; none for an offer that names no playable hero.</summary>
    public GameObject? character;

    public override void Awake()
    {
        label_Name = Find<Label>("Lbl_Name");
        modelPosition = Find<FigureView>("Figure");
        label_Price = Find<Label>("Btn_Buy/Lbl_Price");
        Find<Button>("Btn_Buy").Clicked += Click;
    }

    public void Init(int i)
    {
        index = i;
        if (character is not null)
        {
            GameObject.Destroy(character);
            character = null;
        }
        if (OfferPurchase.Offered(DataManager.playerData, index) is { } row)
        {
            character = UI_HeroList.HostFigure(modelPosition, row.index, figure_scale);
        }
        ShowName();
        label_Price.Text = Texts.Format("{0}", OfferPurchase.Price);
    }

    public void Click()
    {
        var result = OfferPurchase.Buy(DataManager.playerData, index);
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return;
        }
        UI_Goods.Settle(result);
        ShowName();
        character?.GetComponent<Figure>()?.Animator.SetTrigger("Victoty");
    }

    // an offer naming no playable hero (a hand-edited save) shows a dash; buying it says why not
    private void ShowName()
    {
        var player = DataManager.playerData;
        label_Name.Text = OfferPurchase.Offered(player, index) is { } row
            ? Texts.Format("{0} x{1}", DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, row.index), player.shopCharacterCounts[index])
            : "-";
    }
}

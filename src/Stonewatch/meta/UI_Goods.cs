using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;

namespace Stonewatch.Meta;

/// <summary>
/// The currency bar, and the one way screens change a currency: each update changes the player's goods, shows the new
/// amount and saves. A spend the player cannot cover is refused and changes nothing, so a caller that forgot its
/// balance check cannot drive a currency below zero.
/// </summary>
public sealed class UI_Goods : Behaviour
{
    private Label Label_Money = null!;
    private Label Label_Jem = null!;
    private Label Label_Book = null!;
    private Label Label_Hammer = null!;

    /// <summary>The bar of the screen that built it; fails when no screen has.</summary>
    public static UI_Goods instance =>
        Runtime.Current.Instances.Get<UI_Goods>() ?? throw new InvalidOperationException("No currency bar: no loaded screen has built one.");

    /// <summary>The bar itself; a battle hides it and its result shows it again.</summary>
    public Widget widgetGoods { get; private set; } = null!;

    private static PlayerData.Goods Goods => DataManager.playerData.goods;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        widgetGoods = GetRequiredComponent<Widget>();
        Label_Money = Find<Label>("Lbl_Money");
        Label_Jem = Find<Label>("Lbl_Jem");
        Label_Book = Find<Label>("Lbl_Book");
        Label_Hammer = Find<Label>("Lbl_Hammer");
    }

    public override void Start()
    {
        Show(Label_Money, Goods.Money);
        Show(Label_Jem, Goods.Jem);
        Show(Label_Book, Goods.Book);
        Show(Label_Hammer, Goods.Hammer);
    }

    /// <summary>Adds <paramref name="value"/> gold (negative to spend); false when refused.</summary>
    public bool UpdateMoney(long value) => Update(ref Goods.Money, value, Label_Money, nameof(PlayerData.Goods.Money));

    public bool UpdateJem(long value) => Update(ref Goods.Jem, value, Label_Jem, nameof(PlayerData.Goods.Jem));

    public bool UpdateBook(long value) => Update(ref Goods.Book, value, Label_Book, nameof(PlayerData.Goods.Book));

    public bool UpdateHammer(long value) => Update(ref Goods.Hammer, value, Label_Hammer, nameof(PlayerData.Goods.Hammer));

    /// <summary>
    /// Shows the currency an operation of the player state (a hero's growth, an item's, a training) has already paid or
    /// gained on the bar, where a screen has built one, and saves the whole change once.
    /// </summary>
    public static void Settle(OperationResult result)
    {
        if (Runtime.Current.Instances.Get<UI_Goods>() is { } bar)
        {
            var label = result.Currency switch
            {
                GoodsKind.Money => bar.Label_Money,
                GoodsKind.Jem => bar.Label_Jem,
                GoodsKind.Book => bar.Label_Book,
                _ => bar.Label_Hammer,
            };
            Show(label, Goods.Amount(result.Currency));
        }
        DataManager.Save();
    }

    private static bool Update(ref long amount, long value, Label label, string currency)
    {
        if (!GoodsMath.TryAdd(amount, value, out long result))
        {
            Log.Warning($"Refused a change of {value} {currency}: only {amount} held.");
            return false;
        }
        amount = result;
        Show(label, result);
        DataManager.Save();
        return true;
    }

    // one grouping whatever the machine's language, so amounts read alike in the Korean and English texts
    private static void Show(Label label, long amount) => label.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
}

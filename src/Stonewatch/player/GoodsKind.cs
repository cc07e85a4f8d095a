namespace Stonewatch.Player;

/// <summary>The four currencies of <see cref="PlayerData.Goods"/>, for rules that say which one they charge or pay.</summary>
public enum GoodsKind
{
    Money,
    Jem,
    Book,
    Hammer,
}

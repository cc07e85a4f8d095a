/*
 * Carries the deck index the builder gave the button and passes it to the roster screen, if there
 * is one, on a click.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Heroes;

/// <summary>One of the roster's two deck buttons.</summary>
public sealed class UI_ButtonDeck : Behaviour
{
    public int DeckIndex;

    public override void Awake() => GetRequiredComponent<Button>().Clicked += Click;

    public void Click()
    {
        Log.Info("덱 클릭");
        UI_HeroManager.instance?.ActiveDeck(DeckIndex);
    }
}

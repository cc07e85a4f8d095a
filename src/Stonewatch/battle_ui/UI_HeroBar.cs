using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>One hero's line of the damage ranking: its card, the damage it dealt and its share of the battle's damage.</summary>
public sealed class UI_HeroBar : Behaviour
{
    public GameObject transformHeroListPosition = null!;
    public Label label_DamageValue = null!;
    public Label label_DamagePercent = null!;
    public ProgressBar Slider_Damage = null!;
    public int haveCharacterIndex;

    public override void Awake()
    {
        transformHeroListPosition = gameObject.FindRequired("HeroCard");
        label_DamageValue = Find<Label>("Lbl_DamageValue");
        label_DamagePercent = Find<Label>("Lbl_DamagePercent");
        Slider_Damage = Find<ProgressBar>("Bar_Damage");
    }

    /// <summary>Shows owned hero <paramref name="hIndex"/>, who stood on wall position <paramref name="pIndex"/>.</summary>
    public void Init(int hIndex, int pIndex)
    {
        haveCharacterIndex = hIndex;
        var hero = DataManager.playerData.haveCharacterList[hIndex];
        var card = UI_HeroList.Create(transformHeroListPosition, "Card");
        card.transform.localScale = new Vector3(DamageRankScreen.CardScale, DamageRankScreen.CardScale, 1f);
        card.Init(hero);
        card.label_Team.alpha = 0f;
        card.state = UI_HeroList.State.Shop;
        transformHeroListPosition.FindRequired("Lbl_Name").GetRequiredComponent<Label>().Text =
            DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, hero.characterIndex);
        long damage = Character_Manager.instance.spawnedPlayerList[pIndex]?.statManager.playerStat.totalDamage ?? 0;
        label_DamageValue.Text = Texts.Format("{0:N0}", damage);
        Slider_Damage.Value = Share(damage, Battle_Manager.instance.BattleStat.totalDamage);
        label_DamagePercent.Text = Texts.Format("{0:P2}", Slider_Damage.Value);
    }

    /// <summary>A hero's share of the battle's damage; a battle in which nobody dealt damage gives everyone 0.</summary>
    public static float Share(long damage, long total) => total <= 0 ? 0f : Math.Clamp((float)damage / total, 0f, 1f);
}

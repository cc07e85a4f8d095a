using Stonewatch.Battle;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    /// <summary>The button that leaves team editing without a change.</summary>
    public Widget ButtonTeamEditCancel = null!;

    /// <summary>The ten tappable wall positions, by position index.</summary>
    public List<UI_Battle_PlayerPosition> playerPositionList { get; } = [];

    private Widget teamEditHint = null!;

    /// <summary>The team editing hint under the currency bar and the cancel button at the foot of the canvas, both hidden.</summary>
    public static void BuildTeamEdit(GameObject ui)
    {
        ui.AddChild("Lbl_TeamEdit", new Label
        {
            FontSize = 30f,
            Bold = true,
            Outline = true,
            Size = new(600f, 44f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 6,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Top = UiParts.GoodsRoom + 16f },
        }).AddComponent(new LabelLoad { stringType = Data.StringData_Manager.stringType.UI, stringIndex = HeroText.TeamEditHint });
        UiParts.TextButton(ui, "Btn_TeamEditCancel", "button_red", HeroText.TeamEditCancel, new(220f, 70f),
            new WidgetAnchor { Target = AnchorTarget.Canvas, Bottom = 20f }, 28f).Depth = 6;
    }

    /// <summary>Starts choosing a wall position for owned hero <paramref name="sHaveCharacterIndex"/>: every position but its own shows its marker.</summary>
    public void InitTeamEdit(int sHaveCharacterIndex)
    {
        selectHaveCharacterIndex = sHaveCharacterIndex;
        battle.battleState = BattleState.TeamEdit;
        ShowTeamEdit(true);
        var deck = DataManager.playerData.BattleCharacters;
        foreach (var position in playerPositionList)
        {
            position.spriteArrow.alpha = deck[position.positionIndex] == sHaveCharacterIndex ? 0f : 1f;
        }
    }

    /// <summary>Team editing ends with no change, back to the chosen hero's details.</summary>
    public void ClickTeamEditCancel()
    {
        EndTeamEdit();
        OpenHeroInfo(selectHaveCharacterIndex, heroManagerCameraYpos);
    }

    /// <summary>The chosen hero takes wall position <paramref name="positionIndex"/> (its occupant leaves the team), then back to its details.</summary>
    public void PlaceTeamEditHero(int positionIndex)
    {
        Character_Manager.instance.PlayerTeamSpawn(positionIndex, selectHaveCharacterIndex);
        ClickTeamEditCancel();
    }

    private void AwakeTeamEdit()
    {
        ButtonTeamEditCancel = Find<Widget>("Ui/Btn_TeamEditCancel");
        teamEditHint = Find<Widget>("Ui/Lbl_TeamEdit");
        Find<Button>("Ui/Btn_TeamEditCancel").Clicked += ClickTeamEditCancel;
        ShowTeamEdit(false);
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            var spot = gameObject.FindRequired($"Ui/Positions/Pos_{i}");
            playerPositionList.Add(spot.GetRequiredComponent<UI_Battle_PlayerPosition>());
            int position = i;
            spot.AddComponent(new DropTarget { IsContainer = false, Filter = CarriesHero }).Received += item => DropHero(position, item);
        }
    }

    // the back key leaves team editing as its cancel button does
    private void OnBackTeamEdit()
    {
        if (battle.battleState == BattleState.TeamEdit && Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickTeamEditCancel();
        }
    }

    private void EndTeamEdit()
    {
        foreach (var position in playerPositionList)
        {
            position.spriteArrow.alpha = 0f;
        }
        ShowTeamEdit(false);
        battle.EndTeamEdit();
    }

    private void ShowTeamEdit(bool shown)
    {
        ButtonTeamEditCancel.alpha = shown ? 1f : 0f;
        teamEditHint.alpha = shown ? 1f : 0f;
    }

    // a roster card carried to the wall between battles places its hero as a tap in team editing does
    private bool CarriesHero(DragItem item) =>
        battle.battleState == BattleState.Ready && item.GetComponent<UI_HeroList>() is { state: UI_HeroList.State.heroManager, haveCharacter: not null };

    private void DropHero(int positionIndex, DragItem item)
    {
        Character_Manager.instance.PlayerTeamSpawn(positionIndex, item.GetRequiredComponent<UI_HeroList>().haveCharacterIndex);
        UI_HeroManager.instance?.RefreshTeam();
    }
}

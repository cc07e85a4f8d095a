using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The tappable place over one of the ten wall positions: between battles it opens the hero standing there, while the
/// deck is edited it puts the chosen hero there.
/// </summary>
public sealed class UI_Battle_PlayerPosition : Behaviour
{
    /// <summary>From the wall position to the middle of its hero, world units.</summary>
    public static readonly Vector3 BodyHeight = new(0f, 70f, 0f);

    /// <summary>
    /// The tappable place around its hero, world units: 88 × 64 on the canvas at the authored camera size, inside the
    /// 150 × 100 between neighbouring positions, so it shrinks with the field when the camera draws back.
    /// </summary>
    public static readonly Vector2 Footprint = new(132f, 96f);

    // the team editing marker hangs over the hero's head, world units above the middle of its body
    private const float arrow_above = 144f;

    public int positionIndex;
    public Widget myWidget = null!;
    public Widget spriteArrow = null!;

    private HudAnchor anchor;
    private float sizedAt;

    public override void Awake()
    {
        myWidget = GetRequiredComponent<Widget>();
        spriteArrow = Find<Widget>("Spr_Arrow");
        GetRequiredComponent<Button>().Clicked += ClickMe;
    }

    public override void Start() => spriteArrow.alpha = 0f;

    public void ClickMe()
    {
        var battle = Battle_Manager.instance;
        if (battle.battleState == BattleState.Ready)
        {
            // closing details opened from the wall goes back to the lobby
            if (DataManager.playerData.BattleCharacters[positionIndex] is var hero and >= 0)
            {
                UI_Battle_Manager.instance?.OpenHeroInfo(hero, UI_Battle_Manager.NoCameraYpos);
            }
        }
        else if (battle.battleState == BattleState.TeamEdit && UI_Battle_Manager.instance is { } hud)
        {
            int chosen = hud.selectHaveCharacterIndex;
            if (chosen >= 0 && chosen < DataManager.playerData.haveCharacterList.Count)
            {
                hud.PlaceTeamEditHero(positionIndex);
            }
        }
    }

    /// <summary>Over its wall position and as large as the camera shows it.</summary>
    public override void LateUpdate()
    {
        float canvasPerWorld = Viewport.CanvasHeight / Camera.main.ViewSize.Y;
        if (canvasPerWorld != sizedAt)
        {
            myWidget.Size = Footprint * canvasPerWorld;
            spriteArrow.transform.localPosition = new Vector3(0f, arrow_above * canvasPerWorld, 0f);
            sizedAt = canvasPerWorld;
        }
        var positions = Character_Manager.instance.PlayerSpawnPositionList;
        if (positionIndex < positions.Count)
        {
            anchor.Over(transform, positions[positionIndex].transform.position + BodyHeight);
        }
    }
}

using System.Numerics;
using Stonewatch.Battle.Models;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle;

/// <summary>
/// Brings combatants onto the field and takes them off: the deck's heroes run onto their wall positions and stay
/// between battles; each stage's enemies come from one configured template through the enemy pool.
/// </summary>
public sealed partial class Character_Manager : PoolObjectManager
{
    public const int DeckSize = 10;

    /// <summary>Copies of an ordinary stage's enemy made up front.</summary>
    public const int EnemyPoolSize = 10;

    /// <summary>Where a hero starts its run-in, relative to its wall position.</summary>
    public const float RunInDistance = 500f;

    private readonly Dictionary<string, GameObject> models = new(StringComparer.Ordinal);

    public List<CharacterPosition> EnemySpawnPositionList { get; } = [];
    public List<CharacterPosition> PlayerSpawnPositionList { get; } = [];
    public PlayerCharacter?[] spawnedPlayerList { get; } = new PlayerCharacter?[DeckSize];
    public List<PlayerCharacter> SpawnedEnemyList { get; } = [];
    public GameObject SpawnedEnemyParent = null!;

    /// <summary>The pool enemy pops use: 0 the stage's enemy, 1 a dungeon boss.</summary>
    public int index;

    public GameObject? originalObject;

    public static Character_Manager instance =>
        Runtime.Current.Instances.Get<Character_Manager>() ?? throw new InvalidOperationException("No character manager: the battle screen is not loaded.");

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = EnemyPoolSize;
        ObjectList.Add(CombatantTemplate.Build());
    }

    public override void Start() => InitPlayerParty();

    /// <summary>Spawns the hero of every filled deck position.</summary>
    public void InitPlayerParty()
    {
        var deck = DataManager.playerData.BattleCharacters;
        for (int position = 0; position < deck.Length && position < DeckSize; position++)
        {
            if (deck[position] >= 0)
            {
                playerSpawn(position, deck[position]);
            }
        }
    }

    public void playerSpawn(int positionIndex, int haveCharacterIndex)
    {
        int characterIndex = DataManager.playerData.haveCharacterList[haveCharacterIndex].characterIndex;
        PlayerSpawnPositionList[positionIndex].PlayerSpawn(characterIndex, positionIndex);
    }

    /// <summary>The player put a hero on a wall position: whoever stood there walks off, the new hero runs in, the deck is saved.</summary>
    public void PlayerTeamSpawn(int positionIndex, int haveCharacterIndex)
    {
        if (spawnedPlayerList[positionIndex] is not null)
        {
            RemoveSpawnedPlayerCharacter(positionIndex);
        }
        var player = DataManager.playerData;
        // a hero moved from another position walks off from there too, so one figure stands for one hero
        int standing = Array.IndexOf(player.BattleCharacters, haveCharacterIndex);
        if (standing >= 0)
        {
            RemoveSpawnedPlayerCharacter(standing);
        }
        player.PlaceTeamHero(positionIndex, haveCharacterIndex);
        playerSpawn(positionIndex, haveCharacterIndex);
        DataManager.Save();
        Battle_Manager.instance.EndTeamEdit();
    }

    public void RemoveSpawnedPlayerCharacter(int positionIndex)
    {
        if (spawnedPlayerList[positionIndex] is { } hero)
        {
            hero.RemoveCharacter();
        }
        // a position naming no owned hero (a damaged save) is emptied all the same
        DataManager.playerData.RemoveTeamHero(positionIndex);
        spawnedPlayerList[positionIndex] = null;
    }

    /// <summary>Rebuilds the item block of the spawned hero owning <paramref name="haveHeroIndex"/>, then the team's item sums.</summary>
    public void InitHeroItemStat(int haveHeroIndex)
    {
        PlayerCharacter? match = null;
        foreach (var hero in spawnedPlayerList)
        {
            if (hero is not null && hero.haveCharacterIndex == haveHeroIndex)
            {
                match = hero;
            }
        }
        match?.ActiveItemStat();
        Battle_Manager.instance.InitTeamItem();
    }

    internal PlayerCharacter SpawnHero(CharacterPosition position, int characterIndex, int spawnPositionIndex)
    {
        var holder = GameObject.Instantiate(ObjectList[0], position.gameObject);
        holder.name = "Hero_" + spawnPositionIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        holder.tag = PlayerCharacter.PlayerTag;
        holder.transform.localPosition = new Vector3(-RunInDistance, 0f, 0f);
        holder.SetActive(true);
        var hero = holder.GetRequiredComponent<PlayerCharacter>();
        hero.positionIndex = spawnPositionIndex;
        hero.haveCharacterIndex = DataManager.playerData.BattleCharacters[spawnPositionIndex];
        spawnedPlayerList[spawnPositionIndex] = hero;
        PlayerInit(hero, position, characterIndex);
        return hero;
    }

    private void PlayerInit(PlayerCharacter hero, CharacterPosition position, int characterIndex)
    {
        hero.characterIndex = characterIndex;
        hero.statManager.haveCharacterIndex = hero.haveCharacterIndex;
        hero.Model = GameObject.Instantiate(ModelOf(characterIndex), hero.gameObject);
        hero.Model.name = "Model";
        hero.ModelInit();
        hero.CharacterAttack.damageRate = 100;
        hero.characterCollier.enabled = false;
        hero.SpawnInit(position.zStep, position.isEnemy);
        hero.characterState = CharacterState.Ready;
        hero.ActiveTeamPassive(true);
        hero.ActiveItemStat();
        InitHeroItemStat(hero.haveCharacterIndex);
        hero.StartCoroutine(RunIn(hero));
    }

    private static System.Collections.IEnumerator RunIn(PlayerCharacter hero)
    {
        var animator = hero.character.Animator;
        animator.SetBool("Run", true);
        float seconds = 1f + GameRandom.Range(-0.2f, 0.2f);
        yield return Platform.Tweens.Tween.Move(hero.transform, new Vector3(RunInDistance, 0f, 0f), seconds, Platform.Tweens.Ease.InSine, relative: true)
            .LinkTo(hero.gameObject);
        animator.SetBool("Run", false);
        var owned = DataManager.playerData.haveCharacterList[hero.haveCharacterIndex];
        if (owned.isTeam)
        {
            var row = DataManager.instance.CharacterData_Manager.GetCharacterData(hero.characterIndex);
            Bullet_Manager.instance.AddObject(row.bulletName);
            if (row.skillBulletName != "0")
            {
                Bullet_Manager.instance.AddObject(row.skillBulletName);
            }
            hero.ShowTeamSkillIcon();
        }
    }

    /// <summary>The figure template of a character-table row, made the first time a row asks for it.</summary>
    /// <exception cref="InvalidOperationException">The folder holds something other than a figure under the row's model name.</exception>
    public GameObject ModelOf(int characterIndex)
    {
        var row = DataManager.instance.CharacterData_Manager.GetCharacterData(characterIndex);
        if (models.TryGetValue(row.model, out var known))
        {
            return known;
        }
        var model = CharacterModels.Of(Runtime.Current.Resources, row);
        if (model.GetComponent<Platform.Rig.Figure>() is not { } figure)
        {
            throw new InvalidOperationException($"Character {characterIndex} names the model \"{row.model}\", which is not a figure in \"{CharacterModels.Folder}\".");
        }
        if (figure.HairMask is { } mask)
        {
            GameObject.Destroy(mask.gameObject);
        }
        models.Add(row.model, model);
        return model;
    }
}

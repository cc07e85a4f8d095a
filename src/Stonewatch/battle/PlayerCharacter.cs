using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Battle.Shots;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Physics;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Battle;

/// <summary>
/// A hero on the wall or an enemy on the field, driven by its own battle routine. Heroes pick the nearest enemies in
/// range, roll their skills and attack; enemies walk to their line and strike the wall. The hero and enemy halves
/// live in their own files.
/// </summary>
public sealed partial class PlayerCharacter : PoolableObject
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";

    /// <summary>Height above a combatant's feet where shots aim and start.</summary>
    public const float ChestHeight = 55f;

    public bool isEnemy;
    public bool isBoss;
    public EnemyStat EnemyStat = new();
    public StatManager statManager = null!;
    public int haveCharacterIndex;
    public int characterIndex;
    public int positionIndex;
    public GameObject? Model;
    public List<int> activeBuffIndexList = [];
    public Figure character = null!;
    public CharacterAttack CharacterAttack = null!;
    public LayerOrder LayerManager = null!;
    public BoxTrigger characterCollier = null!;
    public IncomingShots bulletList = new();
    public GameObject shadow = null!;
    public CharacterData_Manager.AttackType attackType;
    public string bulletName = "";
    public string bulletSkillName = "";
    public Tweener? tweenEnemyMove;
    public float enemyPosX;
    public CharacterState characterState;

    private Coroutine? battleUpdate;

    // a copy of a pooled enemy or of the empty combatant counts its own hit points, not its template's
    protected override void OnCopied(Component original)
    {
        EnemyStat = ((PlayerCharacter)original).EnemyStat.Copy();
        // shots in flight belong to the one they fly at, never to its copies
        bulletList = new IncomingShots();
    }

    public override void Awake()
    {
        statManager = GetRequiredComponent<StatManager>();
        characterCollier = Find<BoxTrigger>("Hit");
        characterCollier.GetRequiredComponent<CharacterCollider>().PlayerCharacter = this;
        shadow = Find("Shadow");
    }

    /// <summary>Takes the rig, attack and drawing-order parts from the model and the row's attack settings.</summary>
    public void ModelInit()
    {
        if (Model is null)
        {
            Log.Warning("모델 지정 안됨");
            return;
        }
        character = Model.GetRequiredComponent<Figure>();
        CharacterAttack = Model.GetRequiredComponent<CharacterAttack>();
        LayerManager = Model.GetRequiredComponent<LayerOrder>();
        var row = DataManager.instance.CharacterData_Manager.GetCharacterData(characterIndex);
        attackType = row.attackType;
        bulletName = row.bulletName;
        bulletSkillName = row.skillBulletName;
        CharacterAttack.PlayerCharacter = this;
    }

    /// <summary>Depth and facing: the model stands <paramref name="zStep"/> × 30 units back; an enemy's model faces left.</summary>
    public void SpawnInit(int zStep, bool isE)
    {
        isEnemy = isE;
        if (Model is not null)
        {
            Model.transform.localPosition = new Vector3(0f, 0f, zStep * 30f);
            var scale = Model.transform.localScale;
            Model.transform.localScale = new Vector3(isE ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        }
        shadow.transform.localPosition = new Vector3(0f, -9f, zStep * 30f);
    }

    public void StartBattleUpdate()
    {
        StopBattleUpdate();
        battleUpdate = StartCoroutine(isEnemy ? EnemyBattleUpdate() : HeroBattleUpdate());
    }

    public void StopBattleUpdate()
    {
        StopCoroutine(battleUpdate);
        battleUpdate = null;
    }

    /// <summary>True on even step numbers: the choices the animation makes by turn (slash or jab, which way to fall).</summary>
    private static bool EvenStep => Time.fixedStepCount % 2 == 0;
}

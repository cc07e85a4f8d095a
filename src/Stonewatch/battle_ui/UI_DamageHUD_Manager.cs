using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The pools of floating damage numbers: 0 ordinary, 1 critical.</summary>
public sealed class UI_DamageHUD_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Numbers of each kind made up front; a busy wave grows the pools by one at a time.</summary>
    public const int Numbers = 24;

    /// <summary>
    /// Numbers in the air at once. More than this are a blur no one reads and cost a crowded battle its frame rate,
    /// so a hit while this many rise shows none; the numbers shown rise their whole way.
    /// </summary>
    public const int MaxRising = 100;

    /// <summary>Rise between two numbers stacked on one target, canvas units: a little more than an ordinary number's height.</summary>
    public const float StackStep = 36f;

    /// <summary>Hits on one target closer than this stack their numbers, seconds of game time.</summary>
    public const float StackSeconds = 0.15f;

    /// <summary>Rows of a stack; the next number starts at the bottom again, where the first has long risen from.</summary>
    public const int StackRows = 4;

    public static UI_DamageHUD_Manager? instance => Runtime.Current.Instances.Get<UI_DamageHUD_Manager>();

    /// <summary>The numbers in the air, moved here each frame.</summary>
    public RisingNumbers Rising { get; } = new();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Numbers;
        ObjectList.Add(WidgetTemplates.DamageNumber(isCri: false));
        ObjectList.Add(WidgetTemplates.DamageNumber(isCri: true));
        MakePool();
    }

    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    public override void Update() => Rising.Step(Time.deltaTime);

    // numbers show only while the player wants them
    void IBattleListener.OnEnemyHit(PlayerCharacter enemy, long damage, bool isCri)
    {
        if (DataManager.settingData.On_ShowDamage)
        {
            Show(damage, isCri, enemy.transform);
        }
    }

    /// <summary>
    /// A number rising from the hit enemy, a row above the one before it when that one rose a moment ago from the same
    /// enemy; none while <see cref="MaxRising"/> rise.
    /// </summary>
    public void Show(long damage, bool isCri, Transform at)
    {
        if (Rising.Count >= MaxRising)
        {
            return;
        }
        PopObject(isCri ? 1 : 0).GetRequiredComponent<UI_DamageHUD>().Init(damage, at, StackRow(at) * StackStep);
    }

    // numbers that start together from one spot run into one another ("10231"), so the targets hit last remember
    // the row their last number took; a few are enough, since a burst of hits lands on one or two enemies at a time
    private readonly (Transform? Target, float Time, int Row)[] recent = new (Transform?, float, int)[16];
    private int nextRecent;

    private int StackRow(Transform target)
    {
        float now = Time.time;
        for (int i = 0; i < recent.Length; i++)
        {
            ref var entry = ref recent[i];
            if (ReferenceEquals(entry.Target, target))
            {
                entry.Row = now - entry.Time < StackSeconds ? (entry.Row + 1) % StackRows : 0;
                entry.Time = now;
                return entry.Row;
            }
        }
        recent[nextRecent] = (target, now, 0);
        nextRecent = (nextRecent + 1) % recent.Length;
        return 0;
    }
}

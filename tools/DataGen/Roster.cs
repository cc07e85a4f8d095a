/*
 * Defines who exists in the game: heroes are dealt out of per-type name pools, while enemies and
 * bosses are listed by hand. BuildHeroes runs once, when the class initialises, and fixes each
 * hero's key, model name, head and skills. Ordinary and Boss derive a foe's model, projectile and
 * stopping line from its name and attack type. CharacterTables reads the three lists and calls
 * BaseStats for each hero's numbers. Hero keys follow from the pool sizes and order, so editing a
 * pool can move existing heroes to other keys.
 */
namespace DataGen;

/// <summary>Heroes (table positions 0..39, key = position), ordinary enemies (100+) and bosses (200+).</summary>
public static class Roster
{
    /// <summary>
    /// Index is the table key and also picks the stat variation in BaseStats. Skills needs at least
    /// four entries, since CharacterTables reads positions 0 to 3.
    /// </summary>
    public sealed record Hero(int Index, AttackKind Kind, string Model, string Head, LocalText Name, int[] Skills);

    /// <summary>
    /// MoveDistance is the x position where the foe stops, taken from Line, not a length travelled.
    /// </summary>
    public sealed record Foe(int Index, int AttackType, string Model, string Head, string Bullet, int MoveDistance, LocalText Name);

    // enemies stop at these x positions: the wall's face for melee, further out for those that shoot
    public const int MeleeLine = -450;
    /// <summary>
    /// Used by attack type 1 only.
    /// </summary>
    public const int BowLine = 0;
    /// <summary>
    /// Used by attack types 2 to 5, the thrown ones included.
    /// </summary>
    public const int CastLine = 150;

    /// <summary>
    /// Order matters in these pools: the nth name gets the nth head, the model number n + 1 and the
    /// skills SkillBook.ForHero returns for n.
    /// </summary>
    private static readonly (string En, string Ko)[] BowNames =
        [("Lyra", "라이라"), ("Fenn", "펜"), ("Arden", "아르덴"), ("Sylva", "실바"), ("Tamsin", "탐신"), ("Orrin", "오린"), ("Kestrel", "케스트렐"), ("Wren", "렌")];
    private static readonly (string En, string Ko)[] CastNames =
        [("Elowen", "엘로웬"), ("Magnus", "마그누스"), ("Seraphine", "세라핀"), ("Thane", "테인"), ("Ysolde", "이졸데"), ("Corvin", "코르빈"), ("Nimue", "니무에"), ("Balthor", "발토르")];
    private static readonly (string En, string Ko)[] SlashNames =
        [("Kaito", "카이토"), ("Rook", "루크"), ("Vesper", "베스퍼"), ("Sable", "세이블"), ("Jory", "조리"), ("Mira", "미라"), ("Dax", "닥스")];
    private static readonly (string En, string Ko)[] JabNames =
        [("Brann", "브란"), ("Talia", "탈리아"), ("Garrick", "개릭"), ("Petra", "페트라"), ("Hale", "헤일"), ("Rusk", "러스크"), ("Odile", "오딜")];
    private static readonly (string En, string Ko)[] ChargeNames =
        [("Grom", "그롬"), ("Astra", "아스트라"), ("Bram", "브람"), ("Zephyr", "제피르"), ("Ignis", "이그니스"), ("Morwen", "모르웬")];
    private static readonly (string En, string Ko)[] MeleeNames =
        [("Aldric", "알드릭"), ("Brunhild", "브룬힐드"), ("Cedric", "세드릭"), ("Gwen", "그웬")];

    /// <summary>
    /// Each head list runs parallel to its name list, so a name added without a head makes
    /// BuildHeroes index past the end. A head may serve several types, as hero_fairy_woman does for
    /// Bow and Cast.
    /// </summary>
    private static readonly string[] BowHeads = ["hero_elf_woman", "hero_elf_man", "hero_woman_blonde", "hero_man_red_hair", "hero_fairy_woman", "hero_man", "hero_headscarf", "hero_woman_curly_hair"];
    private static readonly string[] CastHeads = ["hero_mage_woman", "hero_mage_man", "hero_fairy_woman", "hero_man_white_hair", "hero_woman_white_hair", "hero_vampire_man", "hero_fairy_man", "hero_man_beard"];
    private static readonly string[] SlashHeads = ["hero_ninja", "hero_supervillain_man", "hero_vampire_woman", "hero_supervillain_woman", "hero_detective", "hero_woman", "hero_superhero_man"];
    private static readonly string[] JabHeads = ["hero_guard_man", "hero_guard_woman", "hero_turban", "hero_superhero_woman", "hero_man_beard", "hero_astronaut", "hero_princess"];
    private static readonly string[] ChargeHeads = ["hero_genie_man", "hero_genie_woman", "hero_man_white_hair", "hero_fairy_man", "hero_supervillain_man", "hero_vampire_woman"];
    private static readonly string[] MeleeHeads = ["hero_crowned", "hero_princess", "hero_prince", "hero_guard_woman"];

    /// <summary>
    /// Must stay below the name and head arrays: static fields initialise in textual order, and
    /// BuildHeroes would find null arrays if it ran earlier.
    /// </summary>
    public static readonly IReadOnlyList<Hero> Heroes = BuildHeroes();

    public static readonly IReadOnlyList<Foe> Enemies =
    [
        Ordinary(100, "Goblin", "고블린", "enemy_goblin", 0),
        Ordinary(101, "Bat", "박쥐", "enemy_bat", 0),
        Ordinary(102, "Boar", "멧돼지", "enemy_boar", 0),
        Ordinary(103, "Imp", "임프", "enemy_imp", 2),
        Ordinary(104, "Wolf", "늑대", "enemy_wolf", 0),
        Ordinary(105, "Skeleton", "해골 병사", "enemy_skull", 1),
        Ordinary(106, "Zombie", "좀비", "enemy_zombie_man", 0),
        Ordinary(107, "Ghoul", "구울", "enemy_zombie_woman", 0),
        Ordinary(108, "Spider", "거미", "enemy_spider", 0),
        Ordinary(109, "Scorpion", "전갈", "enemy_scorpion", 4),
        Ordinary(110, "Snake", "독사", "enemy_snake", 3),
        Ordinary(111, "Ghost", "유령", "enemy_ghost", 2),
        Ordinary(112, "Pumpkin Head", "호박 머리", "enemy_pumpkin", 3),
        Ordinary(113, "Bug Swarm", "벌레 떼", "enemy_bug", 0),
        Ordinary(114, "Ogre", "오우거", "enemy_ogre", 0),
        Ordinary(115, "Troll", "트롤", "enemy_troll", 5),
        Ordinary(116, "Crocodile", "악어", "enemy_crocodile", 0),
        Ordinary(117, "Shark Raider", "상어 약탈자", "enemy_shark", 4),
        Ordinary(118, "Octopus", "문어", "enemy_octopus", 2),
        Ordinary(119, "Clown", "광대", "enemy_clown", 3),
        Ordinary(120, "Bone Pirate", "해골 해적", "enemy_skull_crossbones", 1),
        Ordinary(121, "Robot", "로봇", "enemy_robot", 1),
        Ordinary(122, "Alien", "외계인", "enemy_alien", 2),
        Ordinary(123, "Space Monster", "우주 괴물", "enemy_alien_monster", 5),
        Ordinary(124, "Drake", "드레이크", "enemy_dragon_face", 2),
        Ordinary(125, "Raptor", "랩터", "enemy_t_rex", 0),
        Ordinary(126, "Sauropod", "용각룡", "enemy_sauropod", 5),
        Ordinary(127, "Wyvern", "와이번", "enemy_dragon", 1),
    ];

    // the first twenty are the boss stages in order (and so the boss rush); the last three guard the dungeons
    public static readonly IReadOnlyList<Foe> Bosses =
    [
        Boss(200, "Goblin Chief", "고블린 족장", "enemy_goblin", 0),
        Boss(201, "Giant Boar", "거대 멧돼지", "enemy_boar", 0),
        Boss(202, "Imp Lord", "임프 군주", "enemy_imp", 2),
        Boss(203, "Alpha Wolf", "우두머리 늑대", "enemy_wolf", 0),
        Boss(204, "Bone King", "해골 왕", "enemy_skull", 1),
        Boss(205, "Broodmother", "여왕 거미", "enemy_spider", 0),
        Boss(206, "Ogre Warlord", "오우거 군벌", "boss_ogre", 0),
        Boss(207, "Banshee", "밴시", "enemy_ghost", 2),
        Boss(208, "Swamp Troll", "늪지 트롤", "boss_troll", 5),
        Boss(209, "Scorpion Empress", "전갈 여제", "enemy_scorpion", 4),
        Boss(210, "Jester King", "광대 왕", "enemy_clown", 3),
        Boss(211, "Kraken", "크라켄", "enemy_octopus", 2),
        Boss(212, "Iron Colossus", "강철 거신", "enemy_robot", 1),
        Boss(213, "Great Crocodile", "거대 악어", "enemy_crocodile", 0),
        Boss(214, "Void Horror", "공허의 공포", "enemy_alien_monster", 5),
        Boss(215, "Tyrant Rex", "폭군 렉스", "boss_t_rex", 0),
        Boss(216, "Plague Lord", "역병 군주", "enemy_zombie_man", 2),
        Boss(217, "Titan Sauropod", "거인 용각룡", "enemy_sauropod", 5),
        Boss(218, "Star Invader", "별의 침략자", "enemy_alien", 1),
        Boss(219, "Elder Dragon", "고룡", "boss_dragon", 2),
        Boss(220, "Armory Golem", "무기고 골렘", "enemy_robot", 0),
        Boss(221, "Helm Warden", "투구 파수꾼", "boss_troll", 4),
        Boss(222, "Mail Serpent", "갑옷 뱀", "enemy_snake", 3),
    ];

    /// <summary>
    /// Takes English before Korean, the reverse of LocalText, so the two are swapped in the last
    /// argument. "Pumpkin Head" gives the model Enemy_PumpkinHead.
    /// </summary>
    private static Foe Ordinary(int index, string en, string ko, string head, int attackType) =>
        new(index, attackType, "Enemy_" + Pascal(en), head, EnemyBullet(attackType), Line(attackType), new(ko, en));

    /// <summary>
    /// Differs from Ordinary only in the model prefix, so a boss can share a head with an ordinary
    /// enemy and still have its own model name.
    /// </summary>
    private static Foe Boss(int index, string en, string ko, string head, int attackType) =>
        new(index, attackType, "Boss_" + Pascal(en), head, EnemyBullet(attackType), Line(attackType), new(ko, en));

    /// <summary>
    /// Only removes spaces; the capitals must already be in the name.
    /// </summary>
    private static string Pascal(string name) => string.Concat(name.Split(' '));

    // melee enemies strike the wall directly; the template name is still registered with the projectile pools
    private static string EnemyBullet(int attackType) => attackType switch
    {
        0 => "Slash",
        1 => "EnemyArrow",
        2 => "EnemyBolt",
        _ => "EnemyRock",
    };

    /// <summary>
    /// Attack types 3 to 5 fall to the default and stop at 150 like type 2, although EnemyBullet
    /// gives them a different projectile.
    /// </summary>
    private static int Line(int attackType) => attackType switch
    {
        0 => MeleeLine,
        1 => BowLine,
        _ => CastLine,
    };

    /// <summary>
    /// Merges the six pools into one list in which position equals key. No randomness is involved,
    /// so the same pools give the same roster on each run.
    /// </summary>
    private static List<Hero> BuildHeroes()
    {
        var pools = new Dictionary<AttackKind, ((string En, string Ko)[] Names, string[] Heads)>
        {
            [AttackKind.Bow] = (BowNames, BowHeads),
            [AttackKind.Cast] = (CastNames, CastHeads),
            [AttackKind.ThrowSlash] = (SlashNames, SlashHeads),
            [AttackKind.ThrowJab] = (JabNames, JabHeads),
            [AttackKind.ThrowCharge] = (ChargeNames, ChargeHeads),
            [AttackKind.Melee] = (MeleeNames, MeleeHeads),
        };
        // Counts the heroes already dealt from each pool, which is also the index of that pool's
        // next name.
        var used = pools.Keys.ToDictionary(kind => kind, _ => 0);
        // The pools hold 8 + 8 + 7 + 7 + 6 + 4 = 40 names. Economy.TableHeroes states the same 40
        // separately, so change both together.
        int total = pools.Values.Sum(pool => pool.Names.Length);
        var heroes = new List<Hero>();
        // Each turn picks the type with the lowest (used + 0.5) / size, and Value settles ties.
        // Bow and Cast start at 0.5 / 8 = 0.0625, the two seven-name pools at 0.071, ThrowCharge
        // at 0.083 and Melee at 0.125, so positions 0 to 5 cover all six types. Position 6 returns
        // to Bow at 1.5 / 8 = 0.1875.
        for (int position = 0; position < total; position++)
        {
            // deal the types out evenly, so each of the shop's three bands of 13 holds every type
            var kind = pools.Keys
                .Where(k => used[k] < pools[k].Names.Length)
                .OrderBy(k => (used[k] + 0.5) / pools[k].Names.Length)
                .ThenBy(k => k.Value)
                .First();
            int n = used[kind]++;
            var (en, ko) = pools[kind].Names[n];
            // The model number counts from 1 within the family, so the first Bow hero is
            // Hero_Archer_01.
            heroes.Add(new Hero(position, kind, $"Hero_{kind.Family}_{n + 1:00}", pools[kind].Heads[n], new(ko, en), SkillBook.ForHero(kind, n)));
        }
        return heroes;
    }

    /// <summary>Per-hero variation of the type's base numbers: ±10 % attack traded against speed and critical chance.</summary>
    public static (int Atk, int Speed, int CriRate) BaseStats(Hero hero)
    {
        // The remainder cycles through -2 to 2 by key. Hero 4, a ThrowCharge, gets step 2: attack
        // 210 × 110 / 100 = 231, speed 94 and critical chance 3. Attack multiplies before the
        // integer division, which drops fractions: hero 1 gets 125 × 95 / 100 = 118.
        int step = hero.Index % 5 - 2;
        return (hero.Kind.Atk * (100 + 5 * step) / 100, hero.Kind.Speed - 3 * step, Math.Max(1, hero.Kind.CriRate - step));
    }
}

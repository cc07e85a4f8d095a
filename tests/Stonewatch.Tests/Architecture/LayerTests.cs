/*
 * Loads the game and runtime assemblies into one ArchUnitNET model and checks dependency rules
 * between groups of types, picked mostly by namespace. The groups and the model are static and
 * shared by the tests, each of which builds a rule for one layer and checks it against the model.
 * The raylib test reads assembly references by reflection instead, since that library is not
 * loaded into the model.
 */
using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Stonewatch.Platform;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Stonewatch.Tests.Architecture;

/// <summary>
/// The layers, each knowing only those below it: the runtime → tables → player state → battle → screens → window.
/// A reference that climbs a layer fails here, with the reason the layers are kept.
/// </summary>
public sealed class LayerTests
{
    private static readonly System.Reflection.Assembly game = typeof(GameBoot).Assembly;
    private static readonly System.Reflection.Assembly runtime = typeof(Runtime).Assembly;

    /// <summary>
    /// Types outside these two assemblies are not loaded for the rules to select, so a new game
    /// assembly has to be added here to be covered.
    /// </summary>
    private static readonly ArchUnitNET.Domain.Architecture code = new ArchLoader().LoadAssemblies(game, runtime).Build();

    private static readonly IObjectProvider<IType> tables = Namespace("Stonewatch.Data");
    private static readonly IObjectProvider<IType> player = Namespace("Stonewatch.Player");
    private static readonly IObjectProvider<IType> battle = Namespace("Stonewatch.Battle");

    // the root namespace holds the fronts over the layers: the start-up that knows every screen, and DataManager over tables and state
    private static readonly IObjectProvider<IType> fronts = Types().That().ResideInNamespaceMatching(@"^Stonewatch$").As("the fronts (root namespace)");

    /// <summary>
    /// Screen namespaces are listed by name, so a new one must join the list or the rules will not
    /// treat it as screen code. GameBoot and GameScreens sit in the root namespace and are
    /// therefore added by full name.
    /// </summary>
    private static readonly IObjectProvider<IType> screens = Types().That()
        .ResideInNamespaceMatching(@"^Stonewatch\.(Battle_UI|Codex|Flow|Heroes|Inventory|Meta|Services|Sandbox|Shop|Training)(\..+)?$")
        .Or().HaveFullNameMatching(@"^Stonewatch\.(GameBoot|GameScreens)$")
        .As("screen code");

    [Fact]
    public void The_runtime_knows_no_game()
    {
        IArchRule rule = Types().That().ResideInAssembly(runtime).Should().NotDependOnAny(Types().That().ResideInAssembly(game))
            .Because("the runtime is a scene engine any game could be written on; a game name in it ties the two together");
        rule.Check(code);
    }

    [Fact]
    public void Tables_know_no_player_battle_or_screen()
    {
        // Only this rule also bars the root namespace: DataManager stands over the tables, so a
        // table that used it would depend on its own front.
        IArchRule rule = Types().That().Are(tables).Should().NotDependOnAny(player).AndShould().NotDependOnAny(battle)
            .AndShould().NotDependOnAny(screens).AndShould().NotDependOnAny(fronts)
            .Because("the tables are read once and shared by every game in the process, whatever its player or battle");
        rule.Check(code);
    }

    [Fact]
    public void The_player_state_knows_no_battle_or_screen()
    {
        // Tables are left out of the ban because they lie below the player state, which may use
        // them.
        IArchRule rule = Types().That().Are(player).Should().NotDependOnAny(battle).AndShould().NotDependOnAny(screens)
            .Because("the saved state must load, mend and save with no battle running and no screen open");
        rule.Check(code);
    }

    [Fact]
    public void The_battle_knows_no_screen()
    {
        IArchRule rule = Types().That().Are(battle).Should().NotDependOnAny(screens)
            .Because("the battle tells what happens and the screens listen, so a battle runs whole with no screen (the simulator's)");
        rule.Check(code);
    }

    [Fact]
    public void Only_the_window_uses_raylib()
    {
        foreach (var assembly in new[] { game, runtime })
        {
            // The match is on the start of the assembly's name, whatever its case, so any library
            // whose name begins with Raylib is caught.
            var raylib = assembly.GetReferencedAssemblies().Where(static name => name.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
            Assert.False(raylib.Any(), $"{assembly.GetName().Name} references {string.Join(", ", raylib)}: only the desktop window may draw, so the game runs headless in tests and the simulator");
        }
    }

    /// <summary>
    /// Escaping makes the dots literal, and the optional tail admits child namespaces only after a
    /// dot. For Stonewatch.Battle, the namespace itself and Stonewatch.Battle.X match, but
    /// Stonewatch.Battle_UI, which is screen code, does not.
    /// </summary>
    private static IObjectProvider<IType> Namespace(string name) =>
        Types().That().ResideInNamespaceMatching($@"^{Regex.Escape(name)}(\..+)?$").As(name);
}

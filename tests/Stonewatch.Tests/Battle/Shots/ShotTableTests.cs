/*
 * Walks the loaded shot content for mistakes that would otherwise stay unseen until a shot is
 * fired. One test compares particle names with the effects registered in the runtime, the other
 * inspects the sprites of each projectile template. Both start a game and go to the lobby first,
 * then read from that game's Runtime.
 */
using System.Reflection;
using Stonewatch.Battle;
using Stonewatch.Battle.Shots;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Shots;

/// <summary>The shot tables as the battle receives them: every effect a shot plays exists, every look draws something.</summary>
public sealed class ShotTableTests
{
    [Fact]
    public void Every_shot_particle_is_registered_under_its_own_name()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        var effects = game.Runtime.Effects;
        // a row carrying another row's name would replace it, so one name would go missing
        var missing = typeof(ShotParticles).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(name => !effects.IsRegistered(name));
        // The names are gathered by reflection from the public constants of ShotParticles, so a
        // new constant is covered without a change here.
        Assert.Empty(missing);
        // The check now runs from the other side: a template could name a particle that is not
        // among the constants.
        foreach (var template in game.Runtime.Resources.LoadAll(ShotTemplates.EffectFolder))
        {
            string particle = template.GetRequiredComponent<BulletFX>().particle;
            Assert.True(effects.IsRegistered(particle), $"{template.name} plays \"{particle}\", which is not registered");
        }
    }

    [Fact]
    public void Every_projectile_look_draws_parts_each_with_a_size_and_a_name_of_its_own()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        var projectiles = game.Runtime.Resources.LoadAll(ShotTemplates.BulletFolder);
        // An empty folder would let the loop below pass without checking a thing.
        Assert.NotEmpty(projectiles);
        foreach (var projectile in projectiles)
        {
            var look = projectile.FindRequired("Look");
            // Inactive parts are included, so a part that starts switched off must have a size
            // too.
            var parts = look.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Assert.True(parts.Count > 0, $"{projectile.name} draws nothing");
            foreach (var part in parts)
            {
                Assert.True(part.Size.X > 0f && part.Size.Y > 0f, $"{projectile.name}'s part \"{part.gameObject.name}\" has no size");
            }
            AssertNamesOwn(projectile.name, look);
        }
    }

    // tests and effects find parts by path, so siblings must not share a name
    private static void AssertNamesOwn(string projectile, GameObject parent)
    {
        // The set is new for each parent, so the same name may occur again under a different one;
        // the recursion carries the rule down to the deepest parts.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // Add returns false for a name already seen, so one condition catches both empty and
            // repeated names.
            Assert.True(child.name.Length > 0 && seen.Add(child.name), $"{projectile} has an unnamed or twice-named part \"{child.name}\" under {parent.name}");
            AssertNamesOwn(projectile, child);
        }
    }
}

using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Sim;

/// <summary>A player file written by a real game, for the simulator to fight with.</summary>
internal static class SaveFixture
{
    /// <summary>A save whose wall holds the given heroes at <paramref name="level"/>; the caller deletes the folder.</summary>
    public static string Write(TestGame game, int level, params (int Position, int Character)[] heroes)
    {
        game.Deck([.. heroes.Select(h => (h.Position, h.Character, 0))]);
        foreach (var hero in DataManager.playerData.haveCharacterList)
        {
            hero.level = level;
        }
        DataManager.Save();
        return Path.Combine(game.DataDir, DataManager.PlayerFile);
    }
}

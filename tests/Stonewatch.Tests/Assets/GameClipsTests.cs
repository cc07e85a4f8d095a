/*
 * Gathers clip names from the Sfx constants, the result and reward screens and the music lists,
 * then looks for each one's file anywhere under the assets folder.
 */
using System.Reflection;
using Stonewatch.Battle_UI;
using Stonewatch.Services;

namespace Stonewatch.Tests.Assets;

/// <summary>Every clip the game asks for by name is a committed sound file, so no action plays silence by a typo.</summary>
public sealed class GameClipsTests
{
    private static readonly string[] extensions = [".ogg", ".wav"];

    public static TheoryData<string> Clips()
    {
        // Reflection picks up the public string constants, so a new one in Sfx is tested without a
        // change here.
        var names = typeof(Sfx).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat([UI_BattleResult.SFX_BattleEnd, UI_BattleResult.SFX_Win, UI_BattleResult.SFX_Lose, UI_ADReward.Sound])
            .Concat(new BGM_Manager().lobbyList)
            .Concat(new BGM_Manager().BattleList);
        return [.. names.Distinct()];
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_the_game_plays_is_a_sound_file_under_assets(string clip)
    {
        var files = Directory.EnumerateFiles(Path.Combine(Repository.Root, "assets"), clip + ".*", SearchOption.AllDirectories)
            .Where(file => extensions.Contains(Path.GetExtension(file)));
        // Exactly one file must match: a missing clip fails, and so does one present as both .ogg
        // and .wav or in two folders.
        Assert.Single(files);
    }
}

using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Growth;

public sealed class RosterOrderTests
{
    // heroes in roster order as (team, starGrade, awakeCount, grade, level, characterIndex) -> roster indices shown
    public static TheoryData<(bool Team, int Star, int Awake, int Grade, int Level, int Key)[], int[]> Rosters => new()
    {
        { [], [] },
        { [(false, 8, 10, 4, 100, 1), (true, 0, 0, 0, 1, 2)], [1, 0] },      // the team first, whatever the stars
        { [(false, 0, 5, 4, 100, 2), (false, 1, 0, 0, 1, 1)], [1, 0] },      // stars before awakening
        { [(false, 0, 0, 4, 100, 1), (false, 0, 1, 0, 1, 2)], [1, 0] },      // awakening before grade
        { [(false, 0, 0, 0, 100, 1), (false, 0, 0, 1, 1, 2)], [1, 0] },      // grade before level
        { [(false, 0, 0, 0, 5, 1), (false, 0, 0, 0, 6, 2)], [1, 0] },        // a higher level first
        { [(false, 0, 0, 0, 1, 9), (false, 0, 0, 0, 1, 3), (false, 0, 0, 0, 1, 5)], [1, 2, 0] },   // all equal: lower key first
        {
            [(false, 2, 0, 1, 30, 4), (true, 0, 0, 0, 1, 7), (false, 2, 1, 0, 1, 8), (true, 1, 0, 0, 1, 3), (false, 0, 0, 0, 1, 0)],
            [3, 1, 2, 0, 4]
        },
    };

    [Theory, MemberData(nameof(Rosters))]
    public void Heroes_are_listed_team_first_then_by_stars_awakening_grade_level_and_key(
        (bool Team, int Star, int Awake, int Grade, int Level, int Key)[] heroes, int[] shown)
    {
        var roster = heroes.Select((h, i) => new PlayerData.Character
        {
            haveIndex = i, isTeam = h.Team, starGrade = h.Star, awakeCount = h.Awake, grade = h.Grade, level = h.Level, characterIndex = h.Key,
        }).ToList();

        Assert.Equal(shown, RosterOrder.Of(roster));
    }
}

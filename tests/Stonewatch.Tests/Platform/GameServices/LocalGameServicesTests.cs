/*
 * Checks local sign-in, achievements and leaderboards by running several clients on one data
 * folder. Machine builds a client with its own file store, so a second call stands for a restart:
 * whatever the new client knows must have come from disk. The tests sign in first, since unlocks,
 * scores and screens are refused without it, and read results from callbacks and events. Time
 * comes from the field now, which a test moves forward to tell records apart.
 */
using System.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
using Stonewatch.Platform.GameServices;

namespace Stonewatch.Tests.Platform.GameServices;

/// <summary>The desktop's local game services on temporary data folders: the profile, achievements and leaderboards.</summary>
public sealed class LocalGameServicesTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = true };
    /// <summary>
    /// Clients read this through a lambda, so changing it also moves the time for those already
    /// built.
    /// </summary>
    private DateTime now = new(2026, 3, 2, 9, 0, 0);
    /// <summary>
    /// Counts name requests over all the clients of a test, which is how asking again after a
    /// restart would show.
    /// </summary>
    private int namesAsked;

    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
    }

    // one game started on the data folder; a second call is the same machine after a restart
    private LocalGameServices Machine(string? answer = "Mina") => new(new FileStore(temp.Path), () => now)
    {
        ChooseName = reply =>
        {
            // Replies before returning, so a sign-in on such a client is complete when SignIn
            // comes back. A null answer stands for a player who declined.
            namesAsked++;
            reply(answer);
        },
    };

    /// <summary>
    /// Works only where the reply comes during the call. The result starts as null so that a
    /// callback that never ran fails the test instead of passing for a refusal.
    /// </summary>
    private static bool SignIn(IGameServices client)
    {
        bool? result = null;
        client.SignIn(signedIn => result = signedIn);
        Assert.NotNull(result);
        return result.Value;
    }

    [Fact]
    public void The_profile_is_named_once_and_signed_in_to_again_after_a_restart()
    {
        var first = Machine();
        Assert.False(first.IsSignedIn);
        Assert.True(SignIn(first));
        Assert.Equal("Mina", first.PlayerName);

        // The different answer is a trap: if the stored profile were ignored, both the name and
        // the count of requests would change.
        var again = Machine(answer: "Someone else");
        // A profile on disk does not sign the player in by itself; SignIn still has to be called.
        Assert.False(again.IsSignedIn);
        Assert.True(SignIn(again));
        Assert.Equal("Mina", again.PlayerName);
        Assert.Equal(1, namesAsked);
    }

    [Theory]
    [InlineData(null)]                              // the player declined
    [InlineData("   ")]                             // only blanks
    [InlineData("Mina\nRoot")]                      // a control character
    [InlineData("abcdefghijklmnopqrstuvwxy")]       // 25 characters, one past the limit
    public void A_first_sign_in_without_a_usable_name_signs_no_one_in_and_writes_nothing(string? answer)
    {
        var client = Machine(answer);
        Assert.False(SignIn(client));
        Assert.False(client.IsSignedIn);
        Assert.Empty(temp.Files());
        Assert.False(client.ShowAchievements());
    }

    [Fact]
    public void Sign_ins_asked_for_while_a_name_is_being_chosen_share_the_one_profile()
    {
        Action<string?>? answer = null;
        // Keeps the reply instead of using it, which leaves the first sign-in waiting while the
        // second arrives.
        var client = new LocalGameServices(new FileStore(temp.Path), () => now) { ChooseName = reply => (answer, namesAsked) = (reply, namesAsked + 1) };
        var results = new List<bool>();
        client.SignIn(results.Add);
        client.SignIn(results.Add);
        Assert.Empty(results);

        // One answer must complete both waiting sign-ins, without a second request for a name.
        answer!("Mina");

        Assert.Equal([true, true], results);
        Assert.Equal(1, namesAsked);
        Assert.Equal("Mina", client.PlayerName);
    }

    [Fact]
    public void A_chosen_name_is_trimmed()
    {
        var client = Machine("  Mina  ");
        Assert.True(SignIn(client));
        Assert.Equal("Mina", client.PlayerName);
    }

    [Fact]
    public void A_refused_sign_in_leaves_the_player_signed_out_even_with_a_profile()
    {
        // Creates the profile first, so that the refusal below cannot be put down to a missing
        // name.
        Assert.True(SignIn(Machine()));
        var client = Machine();
        client.Faults.RefuseSignIn = true;
        Assert.False(SignIn(client));
        Assert.False(client.IsSignedIn);
        Assert.Null(client.PlayerName);
    }

    [Fact]
    public void A_damaged_profile_is_kept_aside_and_a_new_name_is_asked_for()
    {
        // Planted before the client starts. The damaged file must neither stop the sign-in nor be
        // lost, so the store's renamed copy is looked for at the end.
        File.WriteAllText(Path.Combine(temp.Path, "GameProfile"), "{ not json");
        var client = Machine("Jun");
        Assert.True(SignIn(client));
        Assert.Equal("Jun", client.PlayerName);
        Assert.Contains(temp.Files(), name => name.StartsWith("GameProfile.unreadable-", StringComparison.Ordinal));
    }

    [Fact]
    public void Achievements_keep_the_date_of_their_first_unlock_across_a_restart()
    {
        var client = Machine();
        Assert.True(SignIn(client));
        var toasts = new List<AchievementUnlock>();
        client.AchievementUnlocked += toasts.Add;
        var statuses = new List<ServiceStatus>();

        client.UnlockAchievement("first_win", statuses.Add);
        // A day later the repeated unlock still reports Success, but it raises no event and keeps
        // the date of 2 March; hard_clear, unlocked for the first time, gets 3 March.
        now = now.AddDays(1);
        client.UnlockAchievement("first_win", statuses.Add);
        client.UnlockAchievement("hard_clear", statuses.Add);

        Assert.Equal([ServiceStatus.Success, ServiceStatus.Success, ServiceStatus.Success], statuses);
        Assert.Equal(["first_win", "hard_clear"], toasts.Select(t => t.Id));
        var again = Machine();
        Assert.True(SignIn(again));
        Assert.Equal(
            [new AchievementUnlock("first_win", new DateTime(2026, 3, 2, 9, 0, 0)), new AchievementUnlock("hard_clear", new DateTime(2026, 3, 3, 9, 0, 0))],
            again.Achievements);
    }

    [Theory]
    [InlineData(false, "first_win", ServiceStatus.NotSignedIn)]
    [InlineData(true, "", ServiceStatus.InvalidName)]
    [InlineData(true, "first win", ServiceStatus.InvalidName)]
    public void An_unlock_that_cannot_be_made_says_why_and_unlocks_nothing(bool signedIn, string id, ServiceStatus expected)
    {
        var client = Machine();
        if (signedIn)
        {
            Assert.True(SignIn(client));
        }
        // Starts as null, so an unlock that never called back would not match the expected status.
        ServiceStatus? status = null;
        client.UnlockAchievement(id, s => status = s);
        Assert.Equal(expected, status);
        Assert.Empty(client.Achievements);
        // The refusal must come before saving: not even an empty record file may appear.
        Assert.DoesNotContain("GameAchievements", temp.Files());
    }

    [Fact]
    public void A_leaderboard_ranks_each_run_among_the_players_own_and_keeps_its_best_across_a_restart()
    {
        var client = Machine();
        Assert.True(SignIn(client));
        var reports = new List<ScoreReport>();
        // Traced through: 50 is first and best; 80 beats it; the second 80 ranks 2 and is no new
        // best, as equalling is not beating; 20 falls behind 80, 80 and 50 to rank 4, with the
        // best still 80.
        foreach (long score in new long[] { 50, 80, 80, 20 })
        {
            // Gives each run its own minute, without which the two runs of 80 could not be told
            // apart in the entries below.
            now = now.AddMinutes(1);
            client.ReportScore("boss_rush", score, reports.Add);
        }

        Assert.Equal(
            [
                new ScoreReport(ServiceStatus.Success, 1, true, 50),
                new ScoreReport(ServiceStatus.Success, 1, true, 80),
                new ScoreReport(ServiceStatus.Success, 2, false, 80),   // an equal score comes after the run that reached it first
                new ScoreReport(ServiceStatus.Success, 4, false, 80),
            ],
            reports);
        var again = Machine();
        Assert.True(SignIn(again));
        // The limit of 3 leaves out the run of 20, and of the equal scores the one from 9:02
        // stands before the one from 9:03.
        Assert.Equal(
            [
                new ScoreEntry(1, "Mina", 80, new DateTime(2026, 3, 2, 9, 2, 0)),
                new ScoreEntry(2, "Mina", 80, new DateTime(2026, 3, 2, 9, 3, 0)),
                new ScoreEntry(3, "Mina", 50, new DateTime(2026, 3, 2, 9, 1, 0)),
            ],
            again.Leaderboard("boss_rush", top: 3));
        // A board without any scores yields an empty list rather than an error.
        Assert.Empty(again.Leaderboard("reward_gold_coin", top: 3));
    }

    [Fact]
    public void A_signed_out_score_is_not_kept()
    {
        var client = Machine();
        ScoreReport? report = null;
        client.ReportScore("boss_rush", 10, r => report = r);
        Assert.Equal(ServiceStatus.NotSignedIn, report?.Status);
        // Signing in afterwards shows that the refused score was dropped and not held back for
        // later.
        Assert.True(SignIn(client));
        Assert.Empty(client.Leaderboard("boss_rush", top: 10));
    }

    [Fact]
    public void Screen_requests_are_raised_only_for_a_signed_in_player()
    {
        var client = Machine();
        int achievements = 0, leaderboards = 0;
        client.AchievementsRequested += () => achievements++;
        client.LeaderboardsRequested += () => leaderboards++;
        // This refused request must not raise the event either, or the achievements count would
        // end at 2.
        Assert.False(client.ShowAchievements());
        Assert.True(SignIn(client));
        Assert.True(client.ShowAchievements());
        Assert.True(client.ShowLeaderboards());
        Assert.Equal((1, 1), (achievements, leaderboards));
    }

    [Fact]
    public void A_hand_edited_record_file_is_kept_aside_and_the_records_start_afresh()
    {
        Assert.True(SignIn(Machine()));
        // The text is valid JSON, but "yesterday" is no date, so the file is refused for its
        // content and not its syntax.
        File.WriteAllText(Path.Combine(temp.Path, "GameAchievements"), """{"Unlocked":[{"Id":"first_win","At":"yesterday"}]}""", Encoding.UTF8);
        var client = Machine();
        Assert.True(SignIn(client));
        // Damage to one record file costs only those records; the sign-in above still succeeds
        // with the stored profile.
        Assert.Empty(client.Achievements);
        Assert.Contains(temp.Files(), name => name.StartsWith("GameAchievements.unreadable-", StringComparison.Ordinal));
    }
}

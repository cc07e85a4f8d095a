/*
 * Listens to the music manager through a recording sound output and checks which track starts
 * when, and how loud it is. Speakers installs that output and must run before the music under test
 * is requested, since the assertions read its list of calls. A test notes the length of that list,
 * steps the game, and lets Tracks pick out the music started since. Battle tracks come from a real
 * battle, begun by StartLongBattle where it has to last; lobby tracks come from PlayLobbyBGM.
 */
using Stonewatch.Battle;
using Stonewatch.Platform.Audio;
using Stonewatch.Services;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;

namespace Stonewatch.Tests.Services;

public sealed class MusicTests
{
    /// <summary>Seconds every track lasts here, short so a test hears a few of them.</summary>
    private const float track_seconds = 5f;

    private static readonly string[] lobby = ["bgm_lobby_1", "bgm_lobby_2"];
    private static readonly string[] battle = ["bgm_battle_1", "bgm_battle_2"];

    private static BGM_Manager Music => BGM_Manager.instance!;

    // the battle state the game is in -> the list its tracks come from, one after another
    [Theory]
    [InlineData(BattleState.Ready, false)]
    [InlineData(BattleState.TeamEdit, false)]
    [InlineData(BattleState.Battle, true)]
    public void Tracks_follow_one_another_from_the_list_of_the_battle_state(BattleState state, bool battleTracks)
    {
        using var game = BattleGame.Lobby();
        var audio = Speakers(game);
        // Battle music needs a battle under way, whereas the other two states can be set directly
        // and the music asked for.
        if (state == BattleState.Battle)
        {
            StartLongBattle(game);
        }
        else
        {
            BattleGame.Controller.battleState = state;
            Music.PlayLobbyBGM();
        }
        int from = audio.Calls.Count;

        // A track of 5 s and a gap of 1 s make 36 s in all, so about six starts. The range of 5 to
        // 7 allows for where the first and last one fall.
        game.Step(6 * (track_seconds + 1f));

        var played = Tracks(audio, from);
        Assert.InRange(played.Count, 5, 7);
        Assert.All(played, track => Assert.Contains(track, battleTracks ? battle : lobby));
        Assert.True(played.Distinct().Count() == 2, $"every track picked at random was {played[0]}: the pick is stuck");
    }

    // with no sound device every track lasts 0 s: it must not be picked and started again after each gap
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_track_the_sound_output_cannot_time_plays_on_while_the_state_lasts(bool inBattle)
    {
        using var game = BattleGame.Lobby();
        var audio = Speakers(game);
        foreach (string track in lobby.Concat(battle))
        {
            // Overrides the 5 s that Speakers has just set.
            audio.SetClipLength(track, 0f);
        }
        int from = audio.Calls.Count;
        if (inBattle)
        {
            StartLongBattle(game);
        }
        else
        {
            Music.PlayLobbyBGM();
        }

        game.Step(20f);

        // Counts starts from the expected list alone, so 20 s, time for many restarts if 0 s
        // counted as finished, must hold exactly one.
        Assert.Single(Tracks(audio, from), track => (inBattle ? battle : lobby).Contains(track));
    }

    [Fact]
    public void A_battle_fades_the_lobby_out_plays_its_own_track_when_the_enemies_come_and_lets_it_run_out_after_the_result()
    {
        using var game = BattleGame.Lobby();
        var audio = Speakers(game);
        Music.PlayLobbyBGM();
        // Just over the one-second gap that comes before a track starts.
        game.Step(1.1f);
        Assert.Contains(audio.CurrentMusic, lobby);

        game.Deck();
        BattleGame.Controller.StartBattle(BattleGame.FirstStage, 50);
        BattleGame.StrongWall();
        game.Step(0.5f);
        Assert.InRange(Music.audioSource.volume, 0.3f, 0.7f);   // fading out over the opening
        Assert.Contains(audio.CurrentMusic, lobby);
        game.Step(BattleGame.OpeningSeconds);
        Assert.Contains(audio.CurrentMusic, battle);

        BattleGame.Controller.BattleLose();
        int from = audio.Calls.Count;
        // Long enough for the battle track to end and two more to follow, yet none may start while
        // the result is up.
        game.Step(2 * (track_seconds + 1f));
        Assert.Empty(Tracks(audio, from));

        game.UntilButtons();
        game.Click(ResultGame.Ok);
        game.Step(1.1f);
        // Still counts from the defeat, so the single start found is the lobby track that begins
        // after leaving the result.
        Assert.Contains(Assert.Single(Tracks(audio, from)), lobby);
    }

    [Fact]
    public void A_track_starts_silent_while_music_is_off_and_fades_in_when_it_is_switched_on()
    {
        using var game = BattleGame.Lobby();
        var audio = Speakers(game);
        DataManager.settingData.On_BGM = false;
        Music.PlayLobbyBGM();
        game.Step(1.5f);
        // With music off a track is still started, only at volume zero, so switching it on has
        // something to fade in.
        Assert.Contains(audio.CurrentMusic, lobby);
        Assert.Equal(0f, Music.audioSource.volume);

        DataManager.settingData.On_BGM = true;
        // Changing the setting is not enough here; InitVolume makes the playing track take it up.
        Music.InitVolume();
        game.Step(BGM_Manager.FadeSeconds + 0.1f);
        Assert.Equal(1f, Music.audioSource.volume);
    }

    private static RecordingAudioBackend Speakers(TestGame game)
    {
        var audio = new RecordingAudioBackend();
        foreach (string track in lobby.Concat(battle))
        {
            audio.SetClipLength(track, track_seconds);
        }
        game.Runtime.Audio.Backend = audio;
        return audio;
    }

    // a battle no enemy can end soon, past its opening
    private static void StartLongBattle(TestGame game)
    {
        game.Deck();
        BattleGame.Controller.StartBattle(BattleGame.FirstStage, 50);
        BattleGame.StrongWall();
        game.Step(BattleGame.OpeningSeconds + 0.1f);
    }

    /// <summary>
    /// Other kinds of call are dropped and the order kept. A call that plays music is taken to
    /// carry a clip name.
    /// </summary>
    private static List<string> Tracks(RecordingAudioBackend audio, int from) =>
        [.. audio.Calls.Skip(from).Where(call => call.Kind == AudioCallKind.PlayMusic).Select(call => call.Clip!)];
}

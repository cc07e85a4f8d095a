using System.Collections;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Tweens;

namespace Stonewatch.Services;

/// <summary>
/// The background music, on the shared screen: a lobby track or a battle track picked at random, played again and
/// again while the game stays between battles or in one, and left to run out once it moves on. The player's music
/// switch reaches it through <see cref="InitVolume"/>; tracks still play while it is off, silent, so switching it
/// back on fades in what is playing.
/// </summary>
public sealed class BGM_Manager : Behaviour
{
    /// <summary>Seconds of game time the lobby waits before each of its tracks.</summary>
    public const float LobbyGap = 1f;

    /// <summary>Seconds of real time a battle waits after each of its tracks ends.</summary>
    public const float BattleGap = 1f;

    /// <summary>Seconds of real time a fade in or out takes.</summary>
    public const float FadeSeconds = 1f;

    public string[] lobbyList = ["bgm_lobby_1", "bgm_lobby_2"];
    public string[] BattleList = ["bgm_battle_1", "bgm_battle_2"];

    private Coroutine? routine;

    /// <summary>The manager of the loaded shared screen, or null while that screen is not loaded.</summary>
    public static BGM_Manager? instance => Runtime.Current.Instances.Get<BGM_Manager>();

    public MusicSource audioSource => Runtime.Current.Audio.Music;

    /// <summary>The volume fade under way, if any.</summary>
    public Tweener? tweener { get; private set; }

    public override void Awake() => Runtime.Current.Instances.Register(this);

    public void PlayLobbyBGM() => Switch(LobbyLoop());

    public void PlayBattleBGM() => Switch(BattleLoop());

    /// <summary>Applies the music switch: off silences at once, on fades up to full over a real second.</summary>
    public void InitVolume()
    {
        StopFade();
        if (!DataManager.settingData.On_BGM)
        {
            audioSource.volume = 0f;
            return;
        }
        // real time, so a paused or doubled game fades in the same second
        FadeTo(1f);
    }

    /// <summary>Fades the music out over a real second, as a battle begins.</summary>
    public void FadeOut()
    {
        StopFade();
        FadeTo(0f);
    }

    private void Switch(IEnumerator next)
    {
        StopCoroutine(routine);
        routine = StartCoroutine(next);
    }

    private IEnumerator LobbyLoop()
    {
        var gap = new WaitForSeconds(LobbyGap);
        do
        {
            yield return gap;
            yield return Played(Play(lobbyList), 0f, InLobby);
        }
        while (InLobby());
    }

    private IEnumerator BattleLoop()
    {
        do
        {
            yield return Played(Play(BattleList), BattleGap, InBattle);
        }
        while (InBattle());
    }

    private static bool InLobby() => StateIs(BattleState.Ready) || StateIs(BattleState.TeamEdit);

    private static bool InBattle() => StateIs(BattleState.Battle);

    // a track the sound output cannot time (none is open) is not started again every gap: it lasts while the state does
    private static object Played(float seconds, float gap, Func<bool> stays) =>
        seconds > 0f ? new WaitForSecondsRealtime(seconds + gap) : new WaitWhile(stays);

    // starts a track of the list and returns how long it plays
    private float Play(string[] tracks)
    {
        if (tracks.Length == 0)
        {
            return 0f;
        }
        var source = audioSource;
        source.loop = false;
        source.clip = tracks[Runtime.Current.Audio.Random.Range(0, tracks.Length)];
        source.Play();
        InitVolume();
        return source.length;
    }

    private static bool StateIs(BattleState state) => Battle_Manager.Loaded is { } battle && battle.battleState == state;

    private void FadeTo(float volume)
    {
        var source = audioSource;
        tweener = Tween.Float(source.volume, volume, FadeSeconds, value => source.volume = value, realTime: true).LinkTo(gameObject);
    }

    private void StopFade()
    {
        tweener?.Kill();
        tweener = null;
    }
}

/*
 * Plays buttons, windows and battles in a started game and compares the clip names that were heard
 * with an expected list. Each test builds its scene first and then calls Speakers, which puts a
 * fresh recording backend into the runtime, so sounds made during the setup stay out of the list.
 * Control makes the test buttons, one kind sounding as it goes down and the other on the click.
 * The lists are mostly compared in order, so the order of the actions in a test is part of what it
 * checks.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Audio;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

public sealed class SoundTests
{
    // a control's kind -> what three presses of it sound like; the button's own click sound is taken over, never added
    [Theory]
    [InlineData(UISound.WorkType.Press, new[] { Sfx.Press, Sfx.Press, Sfx.Press })]
    [InlineData(UISound.WorkType.Click, new[] { Sfx.Click, Sfx.Click, Sfx.Click })]
    public void A_control_sounds_once_per_press_and_never_again_on_release(UISound.WorkType workType, string[] heard)
    {
        using var game = CommonGame.Start();
        var button = Control(game, workType);
        var audio = Speakers(game);

        // A frame is stepped after the press and again after the release, so a sound made by
        // either would be recorded. Three rounds must give three clips; a second sound on release
        // would make six.
        for (int i = 0; i < 3; i++)
        {
            game.Runtime.Ui.Press(button);
            game.Step(TestGame.FrameSeconds);
            game.Runtime.Ui.Release(button);
            game.Step(TestGame.FrameSeconds);
        }

        Assert.Equal(heard, audio.OneShots());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sound_effects_off_silences_controls_effects_and_the_battle(bool soundOn)
    {
        using var game = BattleGame.Lobby();
        var hero = game.Hero(BattleGame.Archer);
        game.QuietBattle();
        var enemy = BattleGame.Spawn();
        var click = Control(game, UISound.WorkType.Click);
        var press = Control(game, UISound.WorkType.Press);
        var effect = game.Object("Common").AddChild("Effect");
        // The object is off while the component goes on, so the coin sounds at SetActive(true)
        // below and takes its place after the two buttons in the expected list.
        effect.SetActive(false);
        effect.AddComponent<SFXSound>().InitSource(Sfx.Coin);
        var audio = Speakers(game);
        DataManager.settingData.On_SFX = soundOn;

        game.Runtime.Ui.Click(click);
        game.Runtime.Ui.Press(press);
        effect.SetActive(true);
        BattleGame.Controller.Events.TellShotHit(hero, enemy, heavy: false);
        game.Step(TestGame.FrameSeconds);

        // With sound on the clips stand in the order of the four calls above, the last being an
        // archer's light hit; with sound off the same calls must leave the list empty.
        Assert.Equal(soundOn ? [Sfx.Click, Sfx.Press, Sfx.Coin, Sfx.HitArrow] : [], audio.OneShots());
    }

    [Fact]
    public void A_crowded_battle_sounds_each_kind_of_hit_on_a_few_voices_however_many_land()
    {
        using var game = BattleGame.Lobby();
        var heroes = game.Deck((0, BattleGame.Archer, 0), (1, BattleGame.Knight, 0), (2, BattleGame.Lancer, 0));
        game.QuietBattle();
        var enemy = BattleGame.Spawn();
        var audio = Speakers(game);
        var events = BattleGame.Controller.Events;

        for (int frame = 0; frame < 5; frame++)
        {
            // Each of the three heroes attacks and hits 100 times before the frame is stepped.
            // Every tenth hit is heavy, and since 10 and 3 share no factor, the 30 heavy ones are
            // spread over all three heroes.
            for (int i = 0; i < 300; i++)
            {
                var hero = heroes[i % heroes.Length];
                events.TellAttackReleased(hero);
                events.TellShotHit(hero, enemy, heavy: i % 10 == 0);
            }
            // Checked before the step, while the whole burst still belongs to one frame and the
            // voices are at their fullest.
            Assert.All(audio.OneShots().Distinct(), clip => Assert.InRange(audio.VoicesHolding(clip), 1, AudioService.MaxVoicesPerClip));
            game.Step(TestGame.FrameSeconds);
        }

        Assert.InRange(audio.VoicesUsed, 1, AudioService.MaxVoices);
        string[] kinds = [Sfx.Bow, Sfx.Sword, Sfx.Bolt, Sfx.HitArrow, Sfx.HitSword, Sfx.HitBolt, Sfx.HitHeavy];
        Assert.Equal(kinds.Order(), audio.OneShots().Distinct().Order());
        // Five frames of 600 events each come down to 5 * 7 = 35 one-shots, as the heavy hits of
        // all heroes share one clip.
        Assert.Equal(5 * kinds.Length, audio.OneShots().Count);   // one voice per kind and frame
    }

    // the two kinds stand side by side, so both can be pressed in one test
    [Fact]
    public void A_window_sounds_as_it_opens_and_its_close_button_sounds_the_closing_alone()
    {
        using var game = CommonGame.Start();
        var audio = Speakers(game);

        // The first call gives Open and the second nothing. The OK button then gives Close without
        // a Click before it, while the settings button is an ordinary one and gives Click and then
        // Open.
        MessageWindow.instance.ShowWindow("one");
        MessageWindow.instance.ShowWindow("two");   // already open: the text changes quietly
        game.Click(CommonGame.MessageOk);
        game.Click(Meta.SettingGame.OpenButton);
        game.Click(Meta.SettingGame.Close);

        Assert.Equal([Sfx.Open, Sfx.Close, Sfx.Click, Sfx.Open, Sfx.Close], audio.OneShots());
    }

    [Fact]
    public void A_screen_in_a_window_under_the_currency_bar_sounds_as_it_opens_and_its_close_button_as_it_closes()
    {
        using var game = Stages.StageGame.AtLobby();
        var audio = Speakers(game);

        Training.TrainingGame.OpenTraining(game);
        game.Click(Training.TrainingGame.Close);

        // Click and Open both come from OpenTraining: the button pressed, then the window. The
        // close button adds Close alone, with no click of its own.
        Assert.Equal([Sfx.Click, Sfx.Open, Sfx.Close], audio.OneShots());
    }

    // a stage, fought by one archer or by nobody -> sounds that must be heard in it
    [Theory]
    [InlineData(BattleGame.FirstStage, true, new[] { Sfx.Bow, Sfx.HitArrow, Sfx.EnemyDeath, Sfx.Coin, Sfx.Count, "SFX_Win" })]
    [InlineData(BattleGame.FirstStage, false, new[] { Sfx.WallHit, Sfx.WallLow, "SFX_Lose" })]
    [InlineData(BattleGame.FirstBossStage, true, new[] { Sfx.BossRoar })]
    public void A_battle_sounds_what_happens_in_it(int stage, bool archer, string[] heard)
    {
        using var game = BattleGame.Lobby();
        if (archer)
        {
            game.Hero(BattleGame.Archer);
        }
        else
        {
            // An empty deck leaves the wall undefended, which is how the lost battle gets its wall
            // and defeat sounds.
            game.Deck();
        }
        var audio = Speakers(game);

        BattleGame.Controller.StartBattle(stage, 3);

        // This wait is the check itself: it goes on until each listed clip has been heard, in any
        // order and among any others, with 300 seconds as the limit.
        game.StepUntil(() => heard.All(audio.OneShots().Contains), maxSeconds: 300f);
    }

    /// <summary>
    /// The button carries a click sound of its own besides the UISound, so a Press control that
    /// failed to replace it would show an extra Click in the recorded list.
    /// </summary>
    private static Button Control(TestGame game, UISound.WorkType workType)
    {
        var holder = game.Object("Common").AddChild("Btn_Test" + workType, new Button { Size = new(80f, 40f), Sound = Sfx.Click });
        // The two kinds stand 200 apart and are 80 wide, so they don't overlap when a test makes
        // both.
        holder.transform.localPosition = new System.Numerics.Vector3(workType == UISound.WorkType.Press ? -100f : 100f, 0f, 0f);
        holder.AddComponent(new UISound { audioClip = workType == UISound.WorkType.Press ? Sfx.Press : Sfx.Click, workType = workType });
        return holder.GetRequiredComponent<Button>();
    }

    /// <summary>
    /// Call it last in the setup: the recorder starts empty and hears only what is played after it
    /// is put in.
    /// </summary>
    private static RecordingAudioBackend Speakers(TestGame game)
    {
        var audio = new RecordingAudioBackend();
        game.Runtime.Audio.Backend = audio;
        return audio;
    }
}

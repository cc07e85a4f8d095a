using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Meta;

/// <summary>
/// The settings window: six switches that act at once, the achievements and leaderboards of the game services and
/// the folder their cloud save is kept in.
/// Changes reach the settings file only when the window is closed. On start it applies the stored music, sound and
/// frame-rate choices, so they hold from the first frame rather than from the first visit to the window.
/// </summary>
public sealed class UI_Setting : Behaviour
{
    public const string str_On_Name = "switch_orange";
    public const string str_Off_Name = "switch_gray";

    /// <summary>The frame rate the limit holds the game to, in frames per second.</summary>
    public const int LimitedFrameRate = 30;

    /// <summary>How far a switch's knob sits from the switch's centre, in canvas units: right when on, left when off.</summary>
    private const float knob_offset = 20f;

    private Widget mainSprite = null!;
    private Sprite sprite_BGM_Main = null!;
    private Sprite sprite_SFX_Main = null!;
    private Sprite sprite_Effect_Main = null!;
    private Sprite sprite_Vibration_Main = null!;
    private Sprite sprite_ShowDamage_Main = null!;
    private Sprite sprite_Fps_Main = null!;
    private Transform transform_BGM_Dot = null!;
    private Transform transform_SFX_Dot = null!;
    private Transform transform_Effect_Dot = null!;
    private Transform transform_Vibration_Dot = null!;
    private Transform transform_ShowDamage_Dot = null!;
    private Transform transform_Fps_Dot = null!;
    private Button Button_LeadeerBoard = null!;
    private Button Button_Achievements = null!;
    private UI_CloudFolder cloudFolder = null!;

    /// <summary>The settings window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static UI_Setting instance =>
        Runtime.Current.Instances.Get<UI_Setting>() ?? throw new InvalidOperationException($"No settings window: the \"{CommonScreen.Name}\" screen is not loaded.");

    public bool IsOpen => mainSprite.alpha > 0f;

    private static SettingData Settings => DataManager.settingData;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        mainSprite = GetRequiredComponent<Widget>();
        (sprite_BGM_Main, transform_BGM_Dot) = FindSwitch("Option_BGM", ClickBGM);
        (sprite_SFX_Main, transform_SFX_Dot) = FindSwitch("Option_SFX", ClickSFX);
        (sprite_Effect_Main, transform_Effect_Dot) = FindSwitch("Option_Effect", ClickEffect);
        (sprite_Vibration_Main, transform_Vibration_Dot) = FindSwitch("Option_Vibration", ClickVibraton);
        (sprite_ShowDamage_Main, transform_ShowDamage_Dot) = FindSwitch("Option_ShowDamage", ClickShowDamage);
        (sprite_Fps_Main, transform_Fps_Dot) = FindSwitch("Option_Fps", ClickFPSLimit);
        Button_Achievements = Find<Button>("Spr_Window/Btn_Achievements");
        Button_LeadeerBoard = Find<Button>("Spr_Window/Btn_LeaderBoard");
        Button_Achievements.Clicked += ClickTrophy;
        Button_LeadeerBoard.Clicked += ClickRank;
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        cloudFolder = Find<UI_CloudFolder>("CloudFolderWindow");
        mainSprite.alpha = 0f;
    }

    public override void Start()
    {
        InitBGM();
        InitSFX();
        InitFPS();
    }

    // the settings record is never missing: the game starts with defaults and a load that gives nothing keeps them
    public void ShowWindow()
    {
        InitBGM();
        InitSFX();
        InitEffect();
        InitVibration();
        InitShowDamage();
        InitFPS();
        if (!IsOpen)
        {
            Sfx.Play(Sfx.Open);
        }
        cloudFolder.Refresh();
        mainSprite.alpha = 1f;
    }

    public void InitBGM()
    {
        ShowSwitch(sprite_BGM_Main, transform_BGM_Dot, Settings.On_BGM);
        BGM_Manager.instance?.InitVolume();
    }

    public void InitSFX()
    {
        ShowSwitch(sprite_SFX_Main, transform_SFX_Dot, Settings.On_SFX);
        Runtime.Current.Audio.EffectsOn = Settings.On_SFX;
    }

    public void InitEffect() => ShowSwitch(sprite_Effect_Main, transform_Effect_Dot, Settings.On_Effect);

    public void InitVibration() => ShowSwitch(sprite_Vibration_Main, transform_Vibration_Dot, Settings.On_Vibration);

    public void InitShowDamage() => ShowSwitch(sprite_ShowDamage_Main, transform_ShowDamage_Dot, Settings.On_ShowDamage);

    public void InitFPS()
    {
        ShowSwitch(sprite_Fps_Main, transform_Fps_Dot, Settings.On_FPSLimit);
        var device = Runtime.Current.Device;
        device.VSyncCount = Settings.On_FPSLimit ? 0 : 1;
        // the window caps its frame rate even with vertical sync on, so without the limit the display alone paces it
        device.TargetFrameRate = Settings.On_FPSLimit ? LimitedFrameRate : 0;
    }

    public void ClickBGM()
    {
        Settings.On_BGM = !Settings.On_BGM;
        InitBGM();
    }

    public void ClickSFX()
    {
        Settings.On_SFX = !Settings.On_SFX;
        InitSFX();
    }

    public void ClickEffect()
    {
        Settings.On_Effect = !Settings.On_Effect;
        InitEffect();
    }

    public void ClickVibraton()
    {
        Settings.On_Vibration = !Settings.On_Vibration;
        InitVibration();
    }

    public void ClickShowDamage()
    {
        Settings.On_ShowDamage = !Settings.On_ShowDamage;
        InitShowDamage();
    }

    public void ClickFPSLimit()
    {
        Settings.On_FPSLimit = !Settings.On_FPSLimit;
        InitFPS();
    }

    public void ClickTrophy() => GPGSManager.instance?.ShowAchievement();

    public void ClickRank() => GPGSManager.instance?.ShowLeaderBoard();

    public void ClickClose()
    {
        DataManager.SaveSetting();
        mainSprite.alpha = 0f;
    }

    private static void ShowSwitch(Sprite main, Transform dot, bool on)
    {
        main.SpriteName = on ? str_On_Name : str_Off_Name;
        dot.localPosition = new Vector3(on ? knob_offset : -knob_offset, 0f, 0f);
    }

    private (Sprite Main, Transform Dot) FindSwitch(string option, Action click)
    {
        string path = "Spr_Window/" + option + "/Btn_Switch";
        Find<Button>(path).Clicked += click;
        return (Find<Sprite>(path), gameObject.FindRequired(path + "/Spr_Dot").transform);
    }
}

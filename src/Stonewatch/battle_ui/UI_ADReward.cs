using Stonewatch.Platform;

namespace Stonewatch.Battle_UI;

/// <summary>The popup that shows a paid video reward, with its sound.</summary>
public sealed class UI_ADReward : Behaviour
{
    public const string Sound = "SFX_ADReward";

    public void PlaySound()
    {
        if (DataManager.settingData.On_SFX)
        {
            Runtime.Current.Audio.PlayOneShot(Sound);
        }
    }
}

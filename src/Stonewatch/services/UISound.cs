using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// A control's sound, played as the control is pressed down or as it is clicked. It takes over the button's own
/// <see cref="Button.Sound"/>, so a control sounds by one path only, and plays only while sound effects are on.
/// </summary>
public sealed class UISound : Behaviour
{
    /// <summary>When the sound plays.</summary>
    public enum WorkType
    {
        Press = 0,
        Click = 1,
    }

    public string audioClip = Sfx.Click;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    public WorkType workType = WorkType.Click;

    /// <summary>The press sound has played for the press under way.</summary>
    public bool isPress;

    public override void Awake()
    {
        if (GetComponent<Button>() is not { } button)
        {
            return;
        }
        button.Sound = null;
        button.Pressed += OnPress;
        button.Released += OnPress;
        button.Clicked += OnClick;
    }

    // the press event comes twice, down and up: only the first of the pair sounds
    private void OnPress()
    {
        if (workType != WorkType.Press)
        {
            return;
        }
        if (isPress)
        {
            isPress = false;
            return;
        }
        isPress = true;
        Sfx.Play(audioClip, volume);
    }

    private void OnClick()
    {
        if (workType == WorkType.Click)
        {
            Sfx.Play(audioClip, volume);
        }
    }
}

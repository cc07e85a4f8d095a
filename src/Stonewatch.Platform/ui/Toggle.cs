namespace Stonewatch.Platform.Ui;

/// <summary>
/// A button that keeps a value, flipped by each click. Toggles sharing a non-zero <see cref="Group"/> form a set of
/// options: turning one on turns the others off, and clicking the one that is on leaves it on.
/// </summary>
public sealed class Toggle : Button
{
    private bool isOn;
    private Widget? checkmark;

    /// <summary>0 for a free toggle; live toggles with the same number form a group, across every loaded screen.</summary>
    public int Group { get; set; }

    /// <summary>Shown (alpha 1) while on and hidden (alpha 0) while off.</summary>
    public Widget? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Fires with the new value whenever it changes, by a click or from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            isOn = value;
            ShowCheckmark();
            if (value && Group != 0 && isActiveAndEnabled)
            {
                Runtime.Current.Ui.TurnOffOthers(this);
            }
            Raise(Changed, value, nameof(Changed));
        }
    }

    private protected override void OnClick()
    {
        if (Group == 0 || !IsOn)
        {
            IsOn = !IsOn;
        }
    }

    public override void OnEnable()
    {
        Runtime.Current.Ui.Toggles.Add(this);
        if (isOn && Group != 0)
        {
            Runtime.Current.Ui.TurnOffOthers(this);
        }
        ShowCheckmark();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.Ui.Toggles.Remove(this);
    }

    private void ShowCheckmark()
    {
        if (checkmark is not null)
        {
            checkmark.alpha = isOn ? 1f : 0f;
        }
    }
}

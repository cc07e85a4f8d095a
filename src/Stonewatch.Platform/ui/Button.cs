using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Ui;

/// <summary>
/// A pressable area. <see cref="Pressed"/> fires when the pointer goes down on it and <see cref="Released"/> when that press
/// ends, wherever it ends; <see cref="Clicked"/> only when it ends over the button. A drag that starts on the button ends
/// the press without a click. Its tints colour its object's widgets and everything under it. With a zero
/// <see cref="Widget.Size"/> it takes the size of the sprite beside it.
/// </summary>
public class Button : Widget
{
    public Button() => Interactive = true;

    /// <summary>False: grey tint, no input; the pointer passes through to what is below.</summary>
    public bool isEnabled { get; set; } = true;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Sound name raised through <see cref="UiSystem.SoundRequested"/> on each click; null for none.</summary>
    public string? Sound { get; set; }

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    internal Color CurrentTint =>
        !isEnabled ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Color.white;

    internal override bool AcceptsInput => isEnabled;

    internal override void PointerDown()
    {
        IsPressed = true;
        Raise(Pressed, nameof(Pressed));
    }

    internal override void PointerUp(bool inside)
    {
        IsPressed = false;
        Raise(Released, nameof(Released));
        if (inside && isEnabled)
        {
            OnClick();
            if (Sound is { } sound)
            {
                Runtime.Current.Ui.RaiseSound(sound);
            }
            Raise(Clicked, nameof(Clicked));
        }
    }

    internal override void HoverChanged(bool hovered) => IsHovered = hovered;

    /// <summary>Runs before the click's handlers (a toggle flips here, so handlers see the new value).</summary>
    private protected virtual void OnClick()
    {
    }

    public override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    protected internal override void OnCopied(Component original)
    {
        IsPressed = false;
        IsHovered = false;
    }
}

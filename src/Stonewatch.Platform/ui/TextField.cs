namespace Stonewatch.Platform.Ui;

/// <summary>
/// A one-line text entry: while <see cref="IsFocused"/> and shown, it takes the letters, digits and spaces typed this
/// frame up to <see cref="MaxLength"/>, removes the last one on "Backspace" and raises <see cref="Submitted"/> on
/// "Enter". A click focuses it. It shows its text (with a caret while focused) in <see cref="Display"/>, so the
/// screen chooses the font and the frame.
/// </summary>
public sealed class TextField : Widget
{
    private const char caret = '|';

    private char[] chars = new char[16];
    private int count;
    private bool focused;
    private char[] shown = new char[17];

    public TextField() => Interactive = true;

    /// <summary>The label the text is shown in; the field sets its characters.</summary>
    public Label? Display { get; set; }

    /// <summary>The most characters the field holds; typing beyond it is ignored.</summary>
    public int MaxLength { get; set; } = 32;

    /// <summary>Fires when "Enter" is pressed while the field is focused.</summary>
    public event Action? Submitted;

    public bool IsFocused
    {
        get => focused;
        set
        {
            focused = value;
            Show();
        }
    }

    public string Text
    {
        get => new(chars, 0, count);
        set
        {
            count = 0;
            Append(value ?? "");
            Show();
        }
    }

    public override void Update()
    {
        if (!focused || !IsVisible)
        {
            return;
        }
        var input = Runtime.Current.Input;
        bool changed = Append(input.Typed);
        if (input.WasPressed("Backspace") && count > 0)
        {
            count--;
            changed = true;
        }
        if (changed)
        {
            Show();
        }
        if (input.WasPressed("Enter"))
        {
            Raise(Submitted, nameof(Submitted));
        }
    }

    internal override void PointerUp(bool inside)
    {
        if (inside)
        {
            IsFocused = true;
        }
    }

    private bool Append(ReadOnlySpan<char> typed)
    {
        bool changed = false;
        foreach (char c in typed)
        {
            if (count >= MaxLength || !(char.IsLetterOrDigit(c) || c == ' '))
            {
                continue;
            }
            if (count == chars.Length)
            {
                Array.Resize(ref chars, chars.Length * 2);
            }
            chars[count++] = c;
            changed = true;
        }
        return changed;
    }

    private void Show()
    {
        if (Display is null)
        {
            return;
        }
        if (shown.Length < count + 1)
        {
            shown = new char[chars.Length + 1];
        }
        chars.AsSpan(0, count).CopyTo(shown);
        int length = count;
        if (focused)
        {
            shown[length++] = caret;
        }
        Display.ShowChars(shown.AsSpan(0, length));
    }
}

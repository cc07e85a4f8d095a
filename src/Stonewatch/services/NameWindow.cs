using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// Asks the player for the name of their game-services profile at the first sign-in: a text field, OK and "not now".
/// A name the services refuse keeps the window open saying why; "not now" signs in no one, and sign-in asks again the
/// next time the game starts or a signed-in feature is used.
/// </summary>
public sealed class NameWindow : Behaviour
{
    private Widget holder = null!;
    private Label label_prompt = null!;
    private TextField field = null!;
    private LocalGameServices? hooked;
    private Action<string?>? reply;

    public bool IsOpen => reply is not null;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        holder = GetRequiredComponent<Widget>();
        label_prompt = Find<Label>("Spr_Window/Lbl_Prompt");
        field = Find<TextField>("Spr_Window/Field_Name");
        field.MaxLength = LocalGameServices.MaxNameLength;
        field.Submitted += ClickOK;
        Find<Button>("Spr_Window/Btn_OK").Clicked += ClickOK;
        Find<Button>("Spr_Window/Btn_NotNow").Clicked += ClickNotNow;
        holder.alpha = 0f;
        if (GPGSManager.Client is LocalGameServices local)
        {
            hooked = local;
            local.ChooseName = Ask;
        }
    }

    public void ClickOK()
    {
        if (reply is null)
        {
            return;
        }
        if (!LocalGameServices.TryNormaliseName(field.Text, out string name))
        {
            label_prompt.Text = Texts.Message(GameServicesWindowText.NameRefused, LocalGameServices.MaxNameLength);
            return;
        }
        End(name);
    }

    public void ClickNotNow() => End(null);

    // the shared screen taken away while asking counts as not now, so every sign-in waiting on the name hears its end
    public override void OnDestroy()
    {
        End(null);
        if (hooked is not null && hooked.ChooseName == Ask)
        {
            hooked.ChooseName = null;
        }
    }

    private void Ask(Action<string?> answer)
    {
        reply = answer;
        label_prompt.Text = Texts.Message(GameServicesWindowText.NamePrompt, LocalGameServices.MaxNameLength);
        field.Text = "";
        field.IsFocused = true;
        holder.alpha = 1f;
    }

    private void End(string? name)
    {
        var answer = reply;
        if (answer is null)
        {
            return;
        }
        reply = null;
        field.IsFocused = false;
        holder.alpha = 0f;
        answer(name);
    }
}

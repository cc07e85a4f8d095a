using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The one modal message window through which the game reports refusals and results. A new message replaces the
/// text of one already open; its OK button closes it. A message that must be read is shown in its turn
/// (<see cref="ShowInTurn"/>): after whatever is open, and back again if another message replaces it before its OK.
/// While it is open the click guard under it keeps everything behind from being pressed.
/// </summary>
public sealed class MessageWindow : Behaviour
{
    private readonly List<string> waiting = [];
    private Sprite mainSprite = null!;
    private Label label_comment = null!;
    private Widget ClickGuard = null!;
    private string? inTurn;

    /// <summary>The window of the loaded shared screen; fails when that screen is not loaded.</summary>
    public static MessageWindow instance =>
        Runtime.Current.Instances.Get<MessageWindow>() ?? throw new InvalidOperationException($"No message window: the \"{CommonScreen.Name}\" screen is not loaded.");

    /// <summary>Whether a message is showing.</summary>
    public bool IsOpen => mainSprite.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        mainSprite = Find<Sprite>("Spr_Window");
        label_comment = Find<Label>("Spr_Window/Lbl_Comment");
        ClickGuard = Find<Widget>("ClickGuard");
        Find<Button>("Spr_Window/Btn_OK").Clicked += ClickOK;
        Hide();
    }

    public void ShowWindow(string str)
    {
        if (inTurn is not null)
        {
            waiting.Insert(0, inTurn);
            inTurn = null;
        }
        Show(str);
    }

    /// <summary>Shows <paramref name="str"/> now when no message is open, otherwise once the open one and any waiting before it are closed.</summary>
    public void ShowInTurn(string str)
    {
        if (IsOpen)
        {
            waiting.Add(str);
            return;
        }
        Show(str);
        inTurn = str;
    }

    public void ClickOK()
    {
        Hide();
        inTurn = null;
        if (waiting.Count > 0)
        {
            inTurn = waiting[0];
            waiting.RemoveAt(0);
            Show(inTurn);
        }
    }

    private void Show(string str)
    {
        if (!IsOpen)
        {
            Sfx.Play(Sfx.Open);
        }
        mainSprite.alpha = 1f;
        ClickGuard.alpha = 1f;
        label_comment.Text = str;
    }

    private void Hide()
    {
        mainSprite.alpha = 0f;
        ClickGuard.alpha = 0f;
    }
}

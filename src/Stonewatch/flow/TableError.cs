using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Flow;

/// <summary>
/// Shows why the tables cannot be played, in the system's language (no settings are read: reading them builds the
/// player's state, which needs the tables), and quits on its button or the back key. Nothing is saved on the way out.
/// </summary>
public sealed class TableError : Behaviour
{
    private UiSystem ui = null!;

    public override void Awake()
    {
        ui = Runtime.Current.Ui;
        bool korean = TableErrorText.IsKorean(Runtime.Current.Device.SystemLanguage);
        var set = GameTables.Played ?? GameTables.Shipped;
        Find<Label>("Spr_Window/Lbl_Heading").Text = TableErrorText.Heading(korean);
        Find<Label>("Spr_Window/Lbl_Explanation").Text = TableErrorText.Explanation(korean);
        Find<Label>("Spr_Window/Lbl_Folder").Text = TableErrorText.Folder(korean, set.Folder);
        Find<Label>("Spr_Window/Lbl_Problems").Text = TableErrorText.Problems(korean, set.Problems);
        Find<Label>("Spr_Window/Btn_Quit/Lbl").Text = TableErrorText.Quit(korean);
        Find<Button>("Spr_Window/Btn_Quit").Clicked += ClickQuit;
    }

    public override void OnEnable() => ui.BackPressed += ClickQuit;

    public override void OnDisable() => ui.BackPressed -= ClickQuit;

    public void ClickQuit() => Runtime.Current.Device.Quit();
}

using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>Fills the label beside it with a fixed text from the string tables, in the chosen language, when it starts.</summary>
public sealed class LabelLoad : Behaviour
{
    private Label uILabel = null!;

    public StringData_Manager.stringType stringType { get; set; }

    public int stringIndex { get; set; }

    public override void Awake() => uILabel = GetRequiredComponent<Label>();

    public override void Start() => SetContent();

    /// <summary>Reads the text again, as after a change of language.</summary>
    public void SetContent()
    {
        uILabel.Text = DataManager.instance.StringData_Manager.GetString(stringType, stringIndex);
        if (uILabel.Text.Length == 0)
        {
            Log.Warning("string 읽기 실패");
        }
    }
}

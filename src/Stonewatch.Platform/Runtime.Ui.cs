using Stonewatch.Platform.Render;
using UiSystem = Stonewatch.Platform.Ui.UiSystem;

namespace Stonewatch.Platform;

public sealed partial class Runtime
{
    /// <summary>The canvas: widgets, pointer routing, the back key and the scripted input of tests.</summary>
    public UiSystem Ui { get; private set; } = null!;

    partial void InitUi() => Ui = new UiSystem(this);

    partial void ProcessUiInput() => Ui.ProcessInput();

    partial void DrawCanvas(DrawList list) => Ui.Draw(list);
}

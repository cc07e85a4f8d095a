using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>Opened alone (the window's --screen Common), the shared screen shows a sample message so its look can be checked.</summary>
public sealed class CommonPreview : Behaviour
{
    public override void Start()
    {
        using var loaded = Runtime.Current.Screens.LoadedNames.GetEnumerator();
        bool alone = loaded.MoveNext() && loaded.Current == CommonScreen.Name && !loaded.MoveNext();
        if (alone)
        {
            MessageWindow.instance.ShowWindow(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, UiText.Sample));
        }
    }
}

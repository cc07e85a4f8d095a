namespace Stonewatch.Platform.Ui;

/// <summary>Which side of a turned widget an object belongs to (see <see cref="Widget.Turn"/>).</summary>
public enum WidgetFace : byte
{
    /// <summary>Shown from both sides; from behind it is seen mirrored.</summary>
    Both,

    /// <summary>Shown only while its turned ancestors face the player (less than 90 degrees, all told).</summary>
    Front,

    /// <summary>Shown only from behind, laid out to read right from there: a card's back.</summary>
    Back,
}

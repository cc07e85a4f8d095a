using Stonewatch.Platform.Render;

namespace Stonewatch.Services;

/// <summary>The colours of item and hero grades and of status texts.</summary>
public static partial class UIData
{
    /// <summary>Indexed by <see cref="LabelColor"/>.</summary>
    public static readonly IReadOnlyList<Color> LabelColorList =
    [
        Color.FromBytes(255, 255, 255),
        Color.FromBytes(131, 255, 255),
        Color.FromBytes(140, 88, 255),
        Color.FromBytes(246, 199, 0),
        Color.FromBytes(235, 0, 96),
        Color.FromBytes(244, 28, 28),
        Color.FromBytes(26, 228, 75),
    ];

    public static Color SetColor(LabelColor labelColor) => LabelColorList[(int)labelColor];
}

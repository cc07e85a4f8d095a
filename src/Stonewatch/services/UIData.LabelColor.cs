namespace Stonewatch.Services;

public static partial class UIData
{
    /// <summary>A colour of <see cref="LabelColorList"/>: the five grades, then negative and positive status text.</summary>
    public enum LabelColor
    {
        Grade_0 = 0,
        Grade_1 = 1,
        Grade_2 = 2,
        Grade_3 = 3,
        Grade_4 = 4,
        Warning = 5,
        Positive = 6,
    }
}

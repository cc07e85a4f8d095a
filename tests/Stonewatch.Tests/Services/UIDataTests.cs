using Stonewatch.Services;

namespace Stonewatch.Tests.Services;

public sealed class UIDataTests
{
    [Theory]
    [InlineData(UIData.LabelColor.Grade_0, 255, 255, 255)]  // the first row
    [InlineData(UIData.LabelColor.Grade_4, 235, 0, 96)]     // the last grade, before the status colours
    [InlineData(UIData.LabelColor.Warning, 244, 28, 28)]    // negative status text
    [InlineData(UIData.LabelColor.Positive, 26, 228, 75)]   // the last row
    public void Each_label_colour_is_its_own_opaque_row(UIData.LabelColor which, byte r, byte g, byte b)
    {
        var color = UIData.SetColor(which);
        Assert.Equal((r, g, b, (byte)255), (color.R8, color.G8, color.B8, color.A8));
    }
}

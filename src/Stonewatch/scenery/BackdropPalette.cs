namespace Stonewatch.Scenery;

/// <summary>The colours of one painted backdrop: sky bands top to bottom, the sun, far and near hills, the ground.</summary>
public sealed record BackdropPalette(
    string[] SkyBands,
    string Sun,
    string SunGlow,
    string FarHills,
    string MidHills,
    string NearHills,
    string NearHillsLight,
    string Ground,
    string Road,
    string Rut)
{
    /// <summary>Clear noon over the field.</summary>
    public static readonly BackdropPalette Day = new(
        ["5E9FD8", "74B1E2", "8CC2EA", "A6D2F0", "C2E1F5"],
        Sun: "FFF1B8", SunGlow: "FFF2B3", FarHills: "7D9AAE", MidHills: "6E8DA3", NearHills: "648849", NearHillsLight: "6C8F52",
        Ground: "5F7F3A", Road: "9C8660", Rut: "8A7452");

    /// <summary>Evening, for the title: the sun low and the hills in shadow.</summary>
    public static readonly BackdropPalette Dusk = new(
        ["23264D", "3A3566", "634677", "A35F78", "E0906C"],
        Sun: "FFC27A", SunGlow: "FFB46E", FarHills: "5A4E72", MidHills: "4A4466", NearHills: "33472F", NearHillsLight: "3B5133",
        Ground: "344A28", Road: "6B5A43", Rut: "5C4C38");
}

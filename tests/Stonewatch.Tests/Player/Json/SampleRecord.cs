/*
 * Provides the record that the save-format and save-file tests write and read, so they do not
 * depend on the game's own classes changing. Contract ties each JSON name to a codec, a getter and
 * a setter, and uses PartContract for the nested objects. Property initialisers supply what
 * remains when a document leaves a member out, and DefaultText is the exact text those
 * initialisers must produce.
 */
using Stonewatch.Data;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

/// <summary>One member of every kind a save holds, with defaults that differ from the zero values.</summary>
internal sealed class SampleRecord
{
    /// <summary>
    /// Must stay above Contract: static fields are initialised in textual order, and Contract
    /// passes this one on while it is being built, so it would still be null if declared later.
    /// </summary>
    public static readonly JsonContract<Part> PartContract = new JsonContract<Part>(static () => new Part())
        .Field("Name", JsonCodecs.Text, static p => p.Name, static (p, v) => p.Name = v)
        .Field("Grade", JsonCodecs.Int32, static p => p.Grade, static (p, v) => p.Grade = v);

    /// <summary>
    /// The order of the Field calls is the order in the written text, so a member added or moved
    /// here needs the same change in DefaultText. Only the elements of Parts go through OrNull; a
    /// null for Slots, for example, is refused.
    /// </summary>
    public static readonly JsonContract<SampleRecord> Contract = new JsonContract<SampleRecord>(static () => new SampleRecord())
        .Field("Count", JsonCodecs.Int32, static s => s.Count, static (s, v) => s.Count = v)
        .Field("Money", JsonCodecs.Int64, static s => s.Money, static (s, v) => s.Money = v)
        .Field("Volume", JsonCodecs.Single, static s => s.Volume, static (s, v) => s.Volume = v)
        .Field("On", JsonCodecs.Boolean, static s => s.On, static (s, v) => s.On = v)
        .Field("Label", JsonCodecs.Text, static s => s.Label, static (s, v) => s.Label = v)
        .Field("Kind", JsonCodecs.EnumName<StageData.StageType>(), static s => s.Kind, static (s, v) => s.Kind = v)
        .Field("Slots", JsonCodecs.ArrayOf(JsonCodecs.Int32), static s => s.Slots, static (s, v) => s.Slots = v)
        .Field("Order", JsonCodecs.ListOf(JsonCodecs.Int32), static s => s.Order, static (s, v) => s.Order = v)
        .Field("Grid", JsonCodecs.ArrayOf(JsonCodecs.ArrayOf(JsonCodecs.Int32)), static s => s.Grid, static (s, v) => s.Grid = v)
        .Field("Main", PartContract, static s => s.Main, static (s, v) => s.Main = v)
        .Field("Parts", JsonCodecs.ArrayOf(JsonCodecs.OrNull(PartContract)), static s => s.Parts, static (s, v) => s.Parts = v);

    public int Count { get; set; } = 20;

    public long Money { get; set; } = -1;

    public float Volume { get; set; } = 1f;

    public bool On { get; set; } = true;

    /// <summary>
    /// Empty rather than null because the two are saved differently, as "" and null; Part.Name
    /// covers the null form.
    /// </summary>
    public string? Label { get; set; } = "";

    public StageData.StageType Kind { get; set; } = StageData.StageType.Boss;

    /// <summary>
    /// Two entries, so a test can tell an array replaced by a shorter one from an array filled in
    /// place.
    /// </summary>
    public int[] Slots { get; set; } = [-1, -1];

    public List<int> Order { get; set; } = [];

    public int[][] Grid { get; set; } = [[-1], [-1]];

    public Part Main { get; set; } = new();

    public Part?[] Parts { get; set; } = new Part?[2];

    /// <summary>The written form of a fresh record.</summary>
    public const string DefaultText =
        """{"Count":20,"Money":-1,"Volume":1.0,"On":true,"Label":"","Kind":"Boss","Slots":[-1,-1],"Order":[],"Grid":[[-1],[-1]],"Main":{"Name":null,"Grade":0},"Parts":[null,null]}""";

    internal sealed class Part
    {
        public string? Name { get; set; }

        public int Grade { get; set; }
    }
}

/*
 * Pins what SaveJson.Read accepts and refuses, using the contract of SampleRecord. Accepted
 * documents may omit members, carry unknown ones, repeat a key or contain white space, and the
 * tests check which value ends up in the record. Refused documents must throw SaveFormatException,
 * whose Path names the faulty member, or is empty when the fault concerns the document as a whole.
 */
using Stonewatch.Data;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

public sealed class SaveJsonReaderTests
{
    [Fact]
    public void A_record_reads_back_as_it_was_written()
    {
        // Every member differs from its default, so one the reader skipped would show. The values
        // sit at awkward places: both integer limits, quotes, a backslash, control characters and
        // a surrogate pair in the text, an empty row in the grid, and nulls around an object.
        var record = new SampleRecord
        {
            Count = int.MinValue,
            Money = long.MaxValue,
            Volume = 0.8f,
            On = false,
            Label = "안녕 \"a\\b\"\u0001\n\U0001F600",
            Kind = StageData.StageType.Dungeon_Armor,
            Slots = [3, -1, 7],
            Order = [2, 0],
            Grid = [[1, 2], [], [-1]],
            Main = new() { Name = "main", Grade = 4 },
            Parts = [null, new() { Name = null, Grade = 2 }, null],
        };

        string text = SaveJson.Write(SampleRecord.Contract, record);
        var back = SaveJson.Read(SampleRecord.Contract, text);

        // SampleRecord has no equality of its own, so the written texts are compared. A loss in
        // the writer would look the same on both sides, hence the direct checks that follow.
        Assert.Equal(text, SaveJson.Write(SampleRecord.Contract, back));
        Assert.Equal(0.8f, back.Volume);
        Assert.Equal(record.Label, back.Label);
        Assert.Equal(StageData.StageType.Dungeon_Armor, back.Kind);
        Assert.Null(back.Parts[0]);
        Assert.Equal(2, back.Parts[1]!.Grade);
    }

    [Fact]
    public void Absent_members_keep_their_constructor_defaults()
    {
        // Main is given only in part, which shows that nested objects are filled by the same rules
        // as the root.
        var back = SaveJson.Read(SampleRecord.Contract, """{"Money":5,"Main":{"Grade":3}}""");

        Assert.Equal(5, back.Money);
        Assert.Equal(3, back.Main.Grade);
        Assert.Equal(20, back.Count);
        Assert.Equal(StageData.StageType.Boss, back.Kind);
        Assert.Equal([-1, -1], back.Slots);
        Assert.Equal("", back.Label);
    }

    [Fact]
    public void Unknown_keys_are_skipped_whatever_they_hold_and_a_repeated_key_keeps_its_last_value()
    {
        // The 9 and the 8 sit inside unknown members and must not reach the root's Count. Of the
        // two real values, 1 and then 2, the later one stays.
        const string text = """{"Old":{"Count":9,"Deep":[[{}]]},"Count":1,"Gone":[1,{"Count":8}],"Count":2,"Main":{"Extra":null,"Grade":6}}""";

        var back = SaveJson.Read(SampleRecord.Contract, text);

        Assert.Equal(2, back.Count);
        Assert.Equal(6, back.Main.Grade);
    }

    [Fact]
    public void A_leading_byte_order_mark_and_white_space_are_accepted()
    {
        // The escape uses upper-case hex, while the writer produces lower case; both must read as
        // the same character.
        var back = SaveJson.Read(SampleRecord.Contract, "\uFEFF {\r\n  \"Count\" : 3 ,\t\"Label\": \"\\uC548\"\n}\n");

        Assert.Equal(3, back.Count);
        Assert.Equal("안", back.Label);
    }

    [Fact]
    public void Arrays_read_at_the_length_the_file_gives()
    {
        // Slots shrinks from its default two entries to one and Parts grows from two to four, so
        // defaults are replaced and not merged. Code that needs a fixed number of slots has to pad
        // after reading.
        var back = SaveJson.Read(SampleRecord.Contract, """{"Slots":[1],"Parts":[null,null,null,{"Grade":1}]}""");

        Assert.Equal([1], back.Slots);
        Assert.Equal(4, back.Parts.Length);
    }

    // document -> where the fault is reported ("" for the document itself)
    [Theory]
    [InlineData("", "")]                                            // an empty file
    [InlineData("{\"Count\":1", "")]                                // cut short
    [InlineData("{\"Label\":\"a\u0001b\"}", "")]                     // a raw control character is not JSON
    [InlineData("{\"Count\":1,}", "")]                              // no trailing commas
    [InlineData("{} {}", "")]                                       // something after the root
    [InlineData("[]", "")]                                          // the root is not an object
    [InlineData("null", "")]
    [InlineData("\uFEFF\uFEFF{}", "")]                              // only one mark is skipped
    [InlineData("{\"Label\":\"\\ud800\"}", "Label")]                  // half a surrogate pair is not text
    [InlineData("{\"Count\":\"1\"}", "Count")]                      // a number in a string is not a number
    [InlineData("{\"Count\":1.5}", "Count")]                        // a fraction is not a whole number
    [InlineData("{\"Count\":2147483648}", "Count")]                 // beyond 32 bits
    [InlineData("{\"Money\":9223372036854775808}", "Money")]        // beyond 64 bits
    [InlineData("{\"Volume\":1e39}", "Volume")]                     // beyond single precision
    [InlineData("{\"On\":1}", "On")]
    [InlineData("{\"Label\":5}", "Label")]
    [InlineData("{\"Kind\":\"50\"}", "Kind")]                       // a value is not a name
    [InlineData("{\"Kind\":\"boss\"}", "Kind")]                     // names are exact
    [InlineData("{\"Kind\":\"Boss, Default\"}", "Kind")]            // no lists of names
    [InlineData("{\"Kind\":null}", "Kind")]
    [InlineData("{\"Slots\":null}", "Slots")]                       // an array is never null
    [InlineData("{\"Grid\":[[1],[2,\"x\"]]}", "Grid[1][1]")]
    [InlineData("{\"Main\":[]}", "Main")]
    [InlineData("{\"Parts\":[null,{\"Grade\":true}]}", "Parts[1].Grade")]
    public void A_document_the_game_cannot_use_is_refused_with_the_place_of_the_fault(string text, string path)
    {
        var fault = Assert.Throws<SaveFormatException>(() => SaveJson.Read(SampleRecord.Contract, text));

        // Names are joined by dots and array positions count from zero: in [[1],[2,"x"]] the text
        // sits in the second row, second place, giving Grid[1][1].
        Assert.Equal(path, fault.Path);
    }
}

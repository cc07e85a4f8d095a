using System.Globalization;
using System.Text;
using System.Text.Json;
using Stonewatch.Data;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Json;

public sealed class SaveJsonWriterTests
{
    // single-precision value -> its saved text
    [Theory]
    [InlineData(0.8f, "0.800000011920929")]       // widened to double, 15 significant digits
    [InlineData(1f, "1.0")]                        // a whole value keeps a decimal point
    [InlineData(0f, "0.0")]
    [InlineData(-2f, "-2.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(30000000000f, "30000001024.0")]    // whole and long, still no exponent
    [InlineData(1e20f, "1.00000002004088E+20")]    // an exponent already marks it as a fraction-capable number
    [InlineData(1e-5f, "9.99999974737875E-06")]
    public void Floats_are_written_as_widened_doubles(float value, string expected)
    {
        var writer = new SaveJsonWriter();

        writer.Single(value);

        Assert.Equal(expected, writer.ToString());
    }

    [Fact]
    public void Floats_ignore_the_machine_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var writer = new SaveJsonWriter();
            writer.Single(0.5f);
            writer.Integer(-1234567);

            Assert.Equal("0.5,-1234567", writer.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_json_cannot_hold_is_refused(float value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SaveJsonWriter().Single(value));
    }

    // text -> its saved form
    [Theory]
    [InlineData("안", "\"\\uc548\"")]                         // every code of 128 or more, lower-case hex
    [InlineData("é/~\u007f", "\"\\u00e9/~\u007f\"")]            // the slash and DEL stay as they are
    [InlineData("\U0001F600", "\"\\ud83d\\ude00\"")]           // a character outside the basic plane as its two halves
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]          // the five short escapes
    [InlineData("\0\u0001\u000b\u001f", "\"\\u0000\\u0001\\u000b\\u001f\"")] // other control characters, which JSON forbids raw
    [InlineData("", "\"\"")]
    [InlineData(null, "null")]
    public void Text_is_escaped_to_plain_ascii(string? value, string expected)
    {
        var writer = new SaveJsonWriter();

        writer.Text(value);

        Assert.Equal(expected, writer.ToString());
    }

    [Fact]
    public void Half_a_surrogate_pair_is_written_as_the_replacement_character_so_the_file_still_reads()
    {
        var writer = new SaveJsonWriter();

        writer.Text(new string(['a', '\ud800', 'b', '\udc00']));

        Assert.Equal("\"a\\ufffdb\\ufffd\"", writer.ToString());
    }

    [Fact]
    public void Every_character_survives_a_standard_json_parser()
    {
        var every = new StringBuilder();
        for (int c = 0; c < 0x10000; c++)
        {
            // a lone surrogate half is not text; one valid pair stands in for them
            if (!char.IsSurrogate((char)c))
            {
                every.Append((char)c);
            }
        }
        string text = every.Append("\U0001F600").ToString();
        var writer = new SaveJsonWriter();

        writer.Text(text);

        string written = writer.ToString();
        Assert.All(written, c => Assert.InRange(c, ' ', '\u007f'));
        Assert.Equal(text, JsonDocument.Parse(written).RootElement.GetString());
    }

    [Fact]
    public void A_fresh_record_is_written_compact_with_every_member_in_order()
    {
        Assert.Equal(SampleRecord.DefaultText, SaveJson.Write(SampleRecord.Contract, new SampleRecord()));
    }

    [Fact]
    public void An_enumeration_value_without_a_name_is_refused()
    {
        var record = new SampleRecord { Kind = (StageData.StageType)7 };

        Assert.Throws<ArgumentOutOfRangeException>(() => SaveJson.Write(SampleRecord.Contract, record));
    }

    [Fact]
    public void A_member_name_given_twice_is_refused_when_the_contract_is_built()
    {
        var contract = new JsonContract<SampleRecord.Part>(static () => new SampleRecord.Part())
            .Field("Grade", JsonCodecs.Int32, static p => p.Grade, static (p, v) => p.Grade = v);

        Assert.Throws<ArgumentException>(() => contract.Field("Grade", JsonCodecs.Int32, static p => p.Grade, static (p, v) => p.Grade = v));
    }
}

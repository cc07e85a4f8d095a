using Stonewatch.Data;

namespace Stonewatch.Tests.Data;

public sealed class CsvTableTests
{
    // table text -> rows read and the last row's NAME cell
    [Theory]
    [InlineData("INDEX,NAME\n1,a\n2,b\n", 2, "b")]          // the usual file, ending in a line feed
    [InlineData("INDEX,NAME\n1,a\n2,b", 2, "b")]            // a last row without a line feed is still read
    [InlineData("INDEX,NAME\r\n1,a\r\n2,b\r\n", 2, "b")]    // carriage returns do not stick to the last cell
    [InlineData("\uFEFFINDEX,NAME\n1,a\n", 1, "a")]         // a byte-order mark does not rename the first column
    [InlineData("INDEX,NAME\n1, a \n", 1, " a ")]           // text cells are not trimmed
    public void Rows_are_read_in_file_order_whatever_the_line_ends(string text, int rows, string lastName)
    {
        var table = CsvTable.Parse("T", text);

        Assert.Equal(rows, table.RowCount);
        Assert.Equal(lastName, table[rows - 1].Text("NAME"));
        Assert.Equal(1, table[0].Int("INDEX"));
    }

    // cell -> integer, or the words of the error
    [Theory]
    [InlineData(" 42 ", 42, null)]
    [InlineData("-7", -7, null)]
    [InlineData("+3", 3, null)]
    [InlineData("", 0, "empty")]
    [InlineData("4.5", 0, "not a whole number")]
    [InlineData("1 000", 0, "not a whole number")]   // no digit grouping, whatever the machine's culture
    [InlineData("99999999999", 0, "not a whole number")]
    public void Integer_cells_accept_a_sign_and_spaces_and_nothing_else(string cell, int expected, string? error)
    {
        var row = CsvTable.Parse("T", "V,X\n" + cell + ",x\n")[0];
        if (error is null)
        {
            Assert.Equal(expected, row.Int("V"));
        }
        else
        {
            Assert.Contains(error, Assert.Throws<TableLoadException>(() => row.Int("V")).Message);
        }
    }

    // cell -> boolean, or null for a load error
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" false ", false)]
    [InlineData("True", true)]
    [InlineData("1", null)]   // digits are not booleans
    [InlineData("", null)]
    public void Boolean_cells_are_true_or_false_in_any_case(string cell, bool? expected)
    {
        var row = CsvTable.Parse("T", "B\n" + cell + "\n")[0];
        if (expected is { } value)
        {
            Assert.Equal(value, row.Bool("B"));
        }
        else
        {
            Assert.Throws<TableLoadException>(() => row.Bool("B"));
        }
    }

    [Fact]
    public void Load_errors_name_the_table_line_column_and_cell()
    {
        var table = CsvTable.Parse("Character", "INDEX,ATK\n1,10\n2,ten\n");

        var error = Assert.Throws<TableLoadException>(() => table[1].Int("ATK"));

        Assert.Equal("Table \"Character\" line 3, column \"ATK\", cell \"ten\": not a whole number.", error.Message);
    }

    // header/rows -> words of the load error
    [Theory]
    [InlineData("INDEX,NAME,INDEX\n", "used twice")]            // a repeated column name
    [InlineData("", "empty")]                                   // not even a header
    public void Broken_headers_stop_the_load(string text, string expected)
    {
        Assert.Contains(expected, Assert.Throws<TableLoadException>(() => CsvTable.Parse("T", text)).Message);
    }

    [Fact]
    public void A_missing_column_and_a_short_row_are_load_errors_naming_the_column()
    {
        var table = CsvTable.Parse("T", "INDEX,NAME\n1\n");

        Assert.Contains("\"HP\"", Assert.Throws<TableLoadException>(() => table.Require("INDEX", "HP")).Message);
        Assert.Contains("too few", Assert.Throws<TableLoadException>(() => table[0].Text("NAME")).Message);
    }

    [Fact]
    public void A_repeated_row_key_is_a_load_error()
    {
        var table = CsvTable.Parse("T", "INDEX\n5\n5\n");
        var index = new Dictionary<int, int>();
        table[0].AddKey(index, 5, 0);

        var error = Assert.Throws<TableLoadException>(() => table[1].AddKey(index, 5, 1));

        Assert.Contains("line 3", error.Message);
    }

    [Fact]
    public void Tables_come_from_the_source_in_use_and_a_missing_one_is_named()
    {
        using (Util.UseTexts(new Dictionary<string, string> { ["Stage"] = "INDEX\n1\n" }))
        {
            Assert.Equal(1, CsvTable.Load("Stage").RowCount);
            Assert.Contains("Datas/Item_CSV", Assert.Throws<TableLoadException>(() => CsvTable.Load("Item")).Message);
        }
    }
}

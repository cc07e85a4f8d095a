/*
 * Checks ValidateTablesCommand.Run by its exit code and its text: 1 with the problems on the
 * output writer, 0 with a single OK line, 2 with a message on the error writer.
 */
namespace Stonewatch.Desktop.Tests;

public sealed class ValidateTablesCommandTests
{
    [Fact]
    public void A_folder_with_broken_tables_lists_each_problem_and_exits_1()
    {
        using var folder = new TempFolder();
        // One table with one bad cell makes the command report both kinds of problem, the cell and
        // the tables that are absent.
        File.WriteAllText(Path.Combine(folder.Path, "system_Const_CSV.csv"), "Name,Value\nLanguageCount,two\n");
        var output = new StringWriter();

        int exit = ValidateTablesCommand.Run(folder.Path, output, TextWriter.Null);

        Assert.Equal(1, exit);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Table \"system_Const\" line 2, column \"Value\", cell \"two\": not a whole number.", lines[0]);
        Assert.Contains("Table \"string_UI\": the table is missing (Datas/string_UI_CSV).", lines);
        Assert.DoesNotContain("tables OK", lines);
    }

    [Fact]
    public void The_shipped_tables_print_tables_OK_and_exit_0()
    {
        var output = new StringWriter();

        Assert.Equal(0, ValidateTablesCommand.Run(DataManager.ShippedFolder, output, TextWriter.Null));
        // Comparing the whole text also proves that no problem was printed beside the OK line.
        Assert.Equal("tables OK" + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void A_missing_folder_is_a_usage_error()
    {
        var errors = new StringWriter();

        Assert.Equal(2, ValidateTablesCommand.Run("/nonexistent/stonewatch-tables", TextWriter.Null, errors));
        Assert.Contains("no table folder at /nonexistent/stonewatch-tables", errors.ToString());
    }
}

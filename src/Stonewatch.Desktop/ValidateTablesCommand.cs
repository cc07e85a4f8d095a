using Stonewatch.Data.Validation;

namespace Stonewatch.Desktop;

/// <summary><c>validate-tables [DIR]</c>: every problem of a table folder, one per line; exit 0 when clean, 1 when not, 2 without a folder.</summary>
internal static class ValidateTablesCommand
{
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(folder))
        {
            errors.WriteLine($"stonewatch: no table folder at {folder}");
            return 2;
        }
        var problems = TableValidator.Check(folder);
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }
        if (problems.Count > 0)
        {
            errors.WriteLine($"{problems.Count} table problem(s) in {folder}");
            return 1;
        }
        output.WriteLine("tables OK");
        return 0;
    }
}

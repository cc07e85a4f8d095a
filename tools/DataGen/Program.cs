/*
 * Builds all tables in memory first, then writes them and prints the balance report, so a builder
 * that throws leaves the existing files untouched.
 */
using DataGen;

// Writes every shipped table this tool owns into src/Stonewatch/Datas (or the folder given) and prints the balance check.
string folder = args.Length > 0 ? args[0] : Path.Combine(FindRepository(), "src", "Stonewatch", "Datas");
// Write does not create folders, so the target must exist before the loop; an existing folder is
// left as it is.
Directory.CreateDirectory(folder);

var tables = new List<CsvTableWriter> { SystemConstants.Table(), StagePlan.Table() };
tables.AddRange(CharacterTables.Tables());
tables.AddRange(HeroGrowth.Tables());
tables.AddRange(SkillBook.Tables());
tables.AddRange(ItemGrowth.Tables());
tables.AddRange(Training.Tables());
foreach (var table in tables)
{
    table.Write(folder);
    Console.WriteLine($"{table.Name,-22} {table.RowCount,4} rows");
}
Console.WriteLine();
BalanceReport.Print(Console.Out);

// Climbs from the program's own folder, not the working directory, until it meets the solution
// file.
static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Stonewatch.slnx")))
        {
            return dir.FullName;
        }
    }
    throw new InvalidOperationException("run inside the repository or pass the output folder");
}

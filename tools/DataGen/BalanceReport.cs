/*
 * Prints a Markdown table of twelve sample steps and a closing line of whole-game spending. Each
 * figure is recomputed from Economy, StagePlan and Rewards, so the report follows a change to the
 * balance curves without an edit here.
 */
namespace DataGen;

/// <summary>The check table quoted in docs/balance.md: the expected player and what the stage asks and pays at sample steps.</summary>
public static class BalanceReport
{
    public static void Print(TextWriter output)
    {
        output.WriteLine("| stage | team | level/grade | star/awake | item lv | team DPS | wall | enemy HP | enemy ATK | wave s | gold/wave | gems/wave | books/wave | hammers/wave |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (int step in new[] { 0, 10, 20, 39, 40, 60, 79, 80, 120, 160, 200, 239 })
        {
            // Splits the step into a difficulty from 0 and a stage from 1, so step 39 prints as
            // 1040 and step 40 as 2001.
            int d = step / Economy.StagesPerDifficulty;
            int n = step % Economy.StagesPerDifficulty + 1;
            var p = Economy.At(step);
            int delay = StagePlan.SpawnDelay(d, n);
            var wave = Rewards.Wave(step);
            // The factor 0.01 turns a delay in hundredths into seconds; 5 more are added per wave.
            double seconds = StagePlan.SpawnCount(n) * delay * 0.01 + 5;
            output.WriteLine($"| {(d + 1) * 1000 + n} | {p.TeamSize} | {p.Level}/{p.Grade} | {p.Star}/{p.Awake} | {p.ItemLevel} | {p.TeamDps:N0} | {p.WallHP:N0} | " +
                $"{StagePlan.EnemyHP(p, delay):N0} | {StagePlan.EnemyAtk(p):N0} | {seconds:N0} | {wave.Gold:N0} | {wave.Gems:N1} | {wave.Books:N1} | {wave.Hammers:N1} |");
        }
        output.WriteLine();
        // Steps is 240, one past the last stage, so the totals include the growth bought after
        // stage 6040.
        output.WriteLine($"whole game: gold {Economy.At(Economy.Steps).GoldSpent:N0}, gems {Economy.At(Economy.Steps).GemsSpent:N0}, " +
            $"books {Economy.At(Economy.Steps).BooksSpent:N0}, hammers {Economy.At(Economy.Steps).HammersSpent:N0}");
    }
}

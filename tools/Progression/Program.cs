using System.Globalization;
using Progression;

// Plays a campaign headlessly, spending every reward on growth, and prints it against the model's expected player.
const string usage = "usage: Progression [--battles N] [--seed S] [--every K] [--heroes KEY,KEY,...]";
int battles = 300, seed = 1, every = 25;
var heroes = new List<int>();
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--battles":
            battles = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--seed":
            seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--every":
            every = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--heroes":
            heroes.AddRange(args[i + 1].Split(',').Select(key => int.Parse(key, CultureInfo.InvariantCulture)));
            break;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
if (args.Length % 2 != 0 || battles < 1 || every < 1)
{
    Console.Error.WriteLine(usage);
    return 2;
}

using var run = new Campaign(seed, heroes);
int winsBefore = 0;
Console.WriteLine($"seed {seed}: battles, stage (step p), team level/grade/awake, worn item levels, currencies left, wins | expected player at p");
while (run.Battles < battles)
{
    run.FightNext();
    if (run.Battles % every == 0 || run.Battles == battles)
    {
        int span = run.Battles % every == 0 ? every : run.Battles % every;
        Console.WriteLine(Report.Line(run, run.Wins - winsBefore, span));
        winsBefore = run.Wins;
    }
}
Console.WriteLine(Report.Summary(run));
return 0;

/*
 * Reads the options as name and value pairs, ending with exit code 2 at the first pair it can't
 * read, then has one Campaign fight battle after battle. The campaign keeps the running totals,
 * and Report turns them into a line per span. The summary comes last because building it tries
 * further purchases on the campaign's player.
 */
using System.Globalization;
using Progression;
using Stonewatch.Data;

// Plays a campaign headlessly, spending every reward on growth, and prints it against the model's expected player.
const string usage = "usage: Progression [--battles N] [--seed S] [--every K] [--heroes KEY,KEY,...]";
int battles = 300, seed = 1, every = 25;
var heroes = new List<int>();
var characters = GameTables.instance.CharacterData_Manager;
for (int i = 0; i < args.Length; i += 2)
{
    string value = i + 1 < args.Length ? args[i + 1] : "";
    bool understood = args[i] switch
    {
        "--battles" => Positive(value, out battles),
        "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
        "--every" => Positive(value, out every),
        "--heroes" => value.Split(',').All(key => Hero(key, heroes)),
        _ => false,
    };
    if (!understood)
    {
        Console.Error.WriteLine($"progression: \"{args[i]} {value}\" is not understood");
        Console.Error.WriteLine(usage);
        return 2;
    }
}

using var run = new Campaign(seed, heroes);
int winsBefore = 0;
Console.WriteLine($"seed {seed}: battles, stage (step p), team level/grade/awake, worn item levels, currencies left, wins | expected player at p");
while (run.Battles < battles)
{
    run.FightNext();
    if (run.Battles % every == 0 || run.Battles == battles)
    {
        // The last line may cover a shorter span: 60 battles with every 25 print at 25, 50 and 60,
        // the last over 60 % 25 = 10 battles.
        int span = run.Battles % every == 0 ? every : run.Battles % every;
        Console.WriteLine(Report.Line(run, run.Wins - winsBefore, span));
        winsBefore = run.Wins;
    }
}
Console.WriteLine(Report.Summary(run));
return 0;

static bool Positive(string text, out int number) =>
    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number > 0;

// only playable heroes of the table, each once
bool Hero(string text, List<int> keys)
{
    // The order matters: the key must be in the table before its data is read. The list is shared
    // by repeated --heroes options, so a duplicate is refused across them too.
    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int key) || !characters.Dic_Index.ContainsKey(key)
        || !characters.GetCharacterData(key).isUse || keys.Contains(key))
    {
        return false;
    }
    keys.Add(key);
    return true;
}

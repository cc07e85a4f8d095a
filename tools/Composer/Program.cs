using Composer;

// Writes the four music tracks as Standard MIDI files into assets/audio/music (or the folder given) and prints what
// each one is; render.sh turns them into the OGG files the game plays.
string folder = args.Length > 0 ? args[0] : Path.Combine(FindRepository(), "assets", "audio", "music");
Directory.CreateDirectory(folder);
foreach (var plan in Songs.All)
{
    var song = Arranger.Arrange(plan);
    File.WriteAllBytes(Path.Combine(folder, plan.Name + ".mid"), song.ToBytes());
    int notes = song.Tracks.Sum(t => t.Notes.Count);
    Console.WriteLine($"{plan.Name,-14} {plan.Tempo,4} bpm {new Timeline(plan).Bars,4} bars {song.Seconds,7:F1} s {song.Tracks.Count,3} tracks {notes,6} notes");
}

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

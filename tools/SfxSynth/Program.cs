/*
 * Renders the recipes one by one, encodes them and overwrites the files of the same names, noting
 * each name written. Only then does it clear the folder of other WAV files, so a renamed recipe
 * leaves no old file behind.
 */
using SfxSynth;

// Writes every recipe as a WAV file into assets/audio/sfx (or the folder given), removing files no recipe makes.
string folder = args.Length > 0 ? args[0] : Path.Combine(FindRepository(), "assets", "audio", "sfx");
Directory.CreateDirectory(folder);

var written = new HashSet<string>(StringComparer.Ordinal);
foreach (var sound in Recipes.All)
{
    float[] samples = Synthesizer.Render(sound);
    string file = sound.Name + ".wav";
    File.WriteAllBytes(Path.Combine(folder, file), WavFile.Encode(samples, Synthesizer.SampleRate));
    written.Add(file);
    Console.WriteLine($"{sound.Name,-18} {sound.Kind,-8} {(double)samples.Length / Synthesizer.SampleRate,5:0.00} s");
}
// Deletes by name alone: a .wav lying directly in the folder goes if this run didn't write it,
// wherever it came from. Subfolders aren't searched.
foreach (string path in Directory.GetFiles(folder, "*.wav"))
{
    if (!written.Contains(Path.GetFileName(path)))
    {
        File.Delete(path);
        Console.WriteLine($"removed {Path.GetFileName(path)}: no recipe makes it");
    }
}

static string FindRepository()
{
    // Climbs from the program's own directory, not the working directory, until a folder holds the
    // solution file.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Stonewatch.slnx")))
        {
            return dir.FullName;
        }
    }
    throw new InvalidOperationException("run inside the repository or pass the output folder");
}

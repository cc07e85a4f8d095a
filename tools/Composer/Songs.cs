/*
 * Holds the songs as plain data that the rest of the composer turns into notes. Program walks the
 * plans in order, Timeline lays their bars end to end and MelodyWriter writes a tune for sections
 * with a theme letter. Sections sharing a letter share motifs, which is what makes a reprise
 * recognisable. Voices find their sections by exact name, so renaming a section means editing the
 * voice lists too; a name that matches nothing raises no error and just leaves the voice out.
 */
namespace Composer;

/// <summary>The game's four tracks. Lobby music is slow and soft (flute, nylon guitar, vibraphone, electric piano,
/// brushed or ride-led drums); battle music is fast and driving (string ostinato, brass, timpani and big drums; a
/// rock band with a square-wave lead). Each is intro, A, B, A' (the tune again, varied) and a close, 80–95 seconds.</summary>
public static class Songs
{
    /// <summary>
    /// Builds new plans on each read. Section equality compares the Bars array by reference, so
    /// look up MelodyWriter's result with sections of the same plan instance. Names must be
    /// distinct, because Program uses them as file names.
    /// </summary>
    public static SongPlan[] All => [LobbyOne, LobbyTwo, BattleOne, BattleTwo];

    /// <summary>
    /// 28 bars at 80 beats per minute last 84 seconds. Themed sections run eight bars so the last
    /// one, index 7, gets the full cadence. A ends on C, which lacks the tonic F; the reprise
    /// squeezes Bb and C into one bar so that F can close it.
    /// </summary>
    private static SongPlan LobbyOne => new(
        "bgm_lobby_1", Tempo: 80, Seed: 11, Key.Major('F'), Calm: true, DrumFeel.Brushed, Reverb: 80,
        [
            new("Intro", null, 0.35, ["F", "Bb"]),
            new("A", 'A', 0.6, ["F", "Am", "Bb", "F", "Dm", "Gm7", "Bb", "C"]),
            new("B", 'B', 0.75, ["Dm", "Am", "Bb", "F", "Gm7", "Am", "Bb", "Csus4 C"]),
            new("A2", 'A', 0.8, ["F", "Am", "Bb", "F", "Dm", "Gm7", "Bb C", "F"], Reprise: true),
            new("Outro", null, 0.4, ["Bb", "F"]),
        ],
        [
            new("Flute", VoiceKind.Melody, 73, "A,A2", 100, 70, 72),
            new("Clarinet", VoiceKind.Melody, 71, "B", 100, 70, 60),
            new("Celesta", VoiceKind.Melody, 8, "A2", 50, 90, 84),
            new("Nylon guitar", VoiceKind.Arpeggio, 24, "*", 92, 48, 60),
            new("Strings", VoiceKind.Pad, 49, "*", 68, 84, 62),
            new("Fretless bass", VoiceKind.Bass, 35, "A,B,A2,Outro", 96, 64, 41),
            new("Brushes", VoiceKind.Drums, 0, "B,A2", 84, 64, 0),
        ]);

    /// <summary>
    /// A cell with two chords splits its bar evenly: A's last bar is bar 9 of the song, so Am7
    /// starts at tick 17280 and D7 at 18240.
    /// </summary>
    private static SongPlan LobbyTwo => new(
        "bgm_lobby_2", Tempo: 72, Seed: 23, Key.Major('G'), Calm: true, DrumFeel.Lounge, Reverb: 72,
        [
            new("Intro", null, 0.35, ["Gmaj7", "Cmaj7"]),
            new("A", 'A', 0.6, ["Gmaj7", "Em7", "Am7", "D7", "Gmaj7", "Bm7", "Cmaj7", "Am7 D7"]),
            new("B", 'B', 0.75, ["Cmaj7", "Bm7", "Em7", "Em7", "Am7", "Bm7", "Cmaj7", "D7"]),
            new("A2", 'A', 0.8, ["Gmaj7", "Em7", "Am7", "D7", "Gmaj7", "Bm7", "Am7 D7", "Gmaj7"], Reprise: true),
            new("Outro", null, 0.4, ["Cmaj7", "Gmaj7"]),
        ],
        [
            new("Vibraphone", VoiceKind.Melody, 11, "A,A2", 104, 56, 72),
            new("Alto sax", VoiceKind.Melody, 65, "B", 92, 70, 62),
            new("Electric piano", VoiceKind.Comp, 4, "*", 86, 78, 62),
            new("Warm pad", VoiceKind.Pad, 89, "*", 58, 40, 60),
            new("Acoustic bass", VoiceKind.Bass, 32, "A,B,A2,Outro", 104, 64, 40),
            new("Kit", VoiceKind.Drums, 0, "A,B,A2", 86, 64, 0),
        ]);

    /// <summary>
    /// Sixteen-bar themes use the third motif at index 12, where index 4 repeats the first. Over
    /// the A chord, ChordScale drops D, F, Bb and C and adds C sharp, leaving C sharp, E, G and A.
    /// </summary>
    private static SongPlan BattleOne => new(
        "bgm_battle_1", Tempo: 144, Seed: 37, Key.Minor('D'), Calm: false, DrumFeel.Epic, Reverb: 48,
        [
            new("Intro", null, 0.45, ["Dm", "Dm", "Bb", "A"]),
            new("A", 'A', 0.8, ["Dm", "Bb", "C", "Dm", "Dm", "Bb", "Gm", "A", "Dm", "Bb", "C", "F", "Gm", "Bb", "A", "A"]),
            new("B", 'B', 0.95, ["Bb", "C", "F", "Dm", "Gm", "C", "F", "A", "Bb", "C", "Dm", "Bb", "Gm", "Eb", "A", "A"]),
            new("A2", 'A', 1.0, ["Dm", "Bb", "C", "Dm", "Dm", "Bb", "Gm", "A", "Dm", "Bb", "C", "F", "Gm", "A", "Dm", "Dm"], Reprise: true),
            new("End", null, 0.7, ["Bb A", "Dm"]),
        ],
        [
            new("Horns", VoiceKind.Melody, 60, "A", 112, 58, 62),
            new("Brass", VoiceKind.Melody, 61, "B", 104, 58, 64),
            new("Trumpet", VoiceKind.Melody, 56, "A2", 98, 58, 72),
            new("High strings", VoiceKind.Melody, 48, "A2", 72, 76, 84),
            new("String ostinato", VoiceKind.Ostinato, 48, "*", 92, 76, 50),
            new("Brass stabs", VoiceKind.Stabs, 61, "B,A2,End", 80, 50, 62),
            new("Slow strings", VoiceKind.Pad, 49, "B", 62, 90, 64),
            new("Contrabass", VoiceKind.DrivingBass, 43, "A,B,A2,End", 100, 64, 38),
            new("Timpani", VoiceKind.Timpani, 47, "*", 104, 64, 45),
            new("Drums", VoiceKind.Drums, 0, "*", 104, 64, 0),
        ]);

    /// <summary>
    /// A closes on B, which lacks the tonic E, so its tune ends on the chord's root or third; the
    /// reprise ends on Em and can rest on E.
    /// </summary>
    private static SongPlan BattleTwo => new(
        "bgm_battle_2", Tempo: 160, Seed: 53, Key.Minor('E'), Calm: false, DrumFeel.Rock, Reverb: 36,
        [
            new("Intro", null, 0.5, ["Em", "Em", "C", "D"]),
            new("A", 'A', 0.8, ["Em", "C", "D", "Em", "Em", "C", "Am", "B", "Em", "C", "D", "Bm", "C", "D", "B", "B"]),
            new("B", 'B', 0.95, ["C", "D", "Em", "Em", "C", "D", "G", "B", "Am", "C", "D", "Em", "C", "Am", "B", "B"]),
            new("A2", 'A', 1.0, ["Em", "C", "D", "Em", "Em", "C", "Am", "B", "Em", "C", "D", "Bm", "C", "B", "Em", "Em"], Reprise: true),
            new("End", null, 0.7, ["C B", "Em"]),
        ],
        [
            new("Square lead", VoiceKind.Melody, 80, "A,A2", 92, 60, 72),
            new("Synth brass", VoiceKind.Melody, 62, "B", 100, 60, 72),
            new("Guitar", VoiceKind.PowerChords, 29, "*", 82, 44, 40),
            new("Bass", VoiceKind.DrivingBass, 34, "*", 104, 64, 40),
            new("Pad", VoiceKind.Pad, 89, "B,A2", 56, 84, 64),
            new("Drums", VoiceKind.Drums, 0, "*", 108, 64, 0),
        ]);
}

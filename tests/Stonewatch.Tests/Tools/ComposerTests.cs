/*
 * Arranges each named plan from Songs.All afresh in memory and checks the song's notes, its
 * serialized bytes or its match with the committed file. That match is byte for byte, so a change
 * to a plan or to the arranger that alters the output fails until the .mid files are written
 * again. The tempo test reads the plans alone and arranges nothing.
 */
using System.Buffers.Binary;
using Composer;

namespace Stonewatch.Tests.Tools;

/// <summary>The music composer: its songs are well-formed loops of the right length, and the committed MIDI sources
/// are what it writes (so the rendered OGG files can be made again from the repository).</summary>
public sealed class ComposerTests
{
    private static readonly string music = Path.Combine(Repository.Root, "assets", "audio", "music");

    public static TheoryData<string> Names => new() { "bgm_lobby_1", "bgm_lobby_2", "bgm_battle_1", "bgm_battle_2" };

    [Theory]
    [MemberData(nameof(Names))]
    public void Committed_midi_is_what_the_composer_writes(string name)
    {
        byte[] written = Arranger.Arrange(Plan(name)).ToBytes();
        string path = Path.Combine(music, name + ".mid");
        Assert.True(File.Exists(path), $"{path} is missing.");
        Assert.True(written.AsSpan().SequenceEqual(File.ReadAllBytes(path)),
            $"{name}.mid is not what tools/Composer writes now; run tools/Composer/render.sh and commit both files.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Song_is_a_loop_with_drums_on_channel_ten(string name)
    {
        var song = Arranger.Arrange(Plan(name));
        Assert.InRange(song.Seconds, 60.0, 120.0);
        Assert.All(song.Tracks, t => Assert.NotEmpty(t.Notes));
        // Channels count from 0 here, so MIDI's channel ten is 9. Single also fails when two
        // tracks use it.
        var drums = Assert.Single(song.Tracks, t => t.Channel == 9);
        Assert.Equal(song.Tracks.Count, song.Tracks.Select(t => t.Channel).Distinct().Count());
        // 35 to 81 is the General MIDI percussion key range.
        Assert.All(drums.Notes, n => Assert.InRange(n.Key, 35, 81));
        // A note may end exactly on EndTick but not after it. Velocity 0 is ruled out because MIDI
        // reads such a note-on as a note-off.
        Assert.All(song.Tracks.SelectMany(t => t.Notes), n => Assert.True(n.Tick + n.Length <= song.EndTick && n.Velocity is > 0 and <= 127));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Midi_file_chunks_are_well_formed(string name)
    {
        var song = Arranger.Arrange(Plan(name));
        byte[] file = song.ToBytes();
        Assert.Equal("MThd"u8.ToArray(), file[..4]);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(8)));
        int tracks = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(10));
        Assert.Equal(song.Tracks.Count + 1, tracks);
        // The header chunk takes 14 bytes: a 4-byte tag, a 4-byte length and 6 bytes of data.
        int at = 14;
        for (int t = 0; t < tracks; t++)
        {
            Assert.Equal("MTrk"u8.ToArray(), file[at..(at + 4)]);
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // The stored length leaves out the chunk's own tag and length, hence the 8: a chunk at
            // 14 with length 100 ends at 122.
            at += 8 + length;
            // every track closes with the end-of-track event, or a player reads on into the next chunk
            Assert.Equal(new byte[] { 0xFF, 0x2F, 0x00 }, file[(at - 3)..at]);
        }
        // The chunk lengths must add up to the file exactly, with no bytes left over.
        Assert.Equal(file.Length, at);
    }

    [Fact]
    public void Lobby_music_is_slower_than_battle_music()
    {
        var lobby = Songs.All.Where(p => p.Name.StartsWith("bgm_lobby", StringComparison.Ordinal)).Max(p => p.Tempo);
        var battle = Songs.All.Where(p => p.Name.StartsWith("bgm_battle", StringComparison.Ordinal)).Min(p => p.Tempo);
        Assert.True(lobby + 30 <= battle, $"The lobby's fastest track ({lobby} bpm) is too close to the battle's slowest ({battle} bpm).");
    }

    private static SongPlan Plan(string name) => Songs.All.Single(p => p.Name == name);
}

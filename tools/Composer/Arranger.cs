namespace Composer;

/// <summary>Turns a plan into a MIDI song: lays out the sections, writes the tunes once, then lets every voice play
/// the bars of the sections it is in. Each voice draws from its own seeded random source, so changing one part
/// leaves the others as they were.</summary>
public static class Arranger
{
    /// <summary>Silence after the closing chord, in beats, so its release and the reverb are rendered whole.</summary>
    private const int tail_beats = 6;

    public static MidiSong Arrange(SongPlan plan)
    {
        var timeline = new Timeline(plan);
        int finalTick = timeline.FinalBar * MidiSong.Bar;
        int endTick = (timeline.Bars * MidiSong.Bar) + (tail_beats * MidiSong.Ppq);
        var song = new MidiSong(plan.Name, plan.Tempo, endTick);
        var melodies = new MelodyWriter(plan, timeline, new Random(plan.Seed)).Write();
        int channel = 0;
        for (int v = 0; v < plan.Voices.Length; v++)
        {
            var voice = plan.Voices[v];
            bool drums = voice.Kind == VoiceKind.Drums;
            var track = new MidiTrack(voice.Name, drums ? 9 : channel, drums ? 0 : voice.Program)
            {
                Volume = voice.Volume,
                Pan = voice.Pan,
                Reverb = plan.Reverb,
            };
            if (!drums)
            {
                channel += channel == 8 ? 2 : 1;
            }
            Play(plan, timeline, voice, melodies, new Random((plan.Seed * 7919) + v + 1), track.Notes);
            // the closing bar rings on into the tail
            int ring = endTick - finalTick;
            var last = timeline.ChordAt(finalTick);
            if (voice.PlaysIn(timeline.SectionOf(timeline.FinalBar)))
            {
                switch (voice.Kind)
                {
                    case VoiceKind.Drums:
                        new DrumKit(plan.Drums, new Random(plan.Seed)).Final(finalTick, track.Notes);
                        break;
                    case VoiceKind.Bass or VoiceKind.DrivingBass or VoiceKind.Timpani:
                        new BassLine(voice, timeline, plan.Key, new Random(plan.Seed)).Final(finalTick, ring, last, track.Notes);
                        break;
                    case VoiceKind.Melody:
                        break;   // the tune has come to rest on its last cadence
                    default:
                        new Accompaniment(voice, new Random(plan.Seed)).Final(finalTick, ring, last, track.Notes);
                        break;
                }
            }
            song.Tracks.Add(track);
        }
        return song;
    }

    private static void Play(SongPlan plan, Timeline timeline, Voice voice, Dictionary<Section, List<Note>> melodies, Random random, List<Note> notes)
    {
        if (voice.Kind == VoiceKind.Melody)
        {
            int octaves = (int)Math.Round((voice.Center - MelodyWriter.Center) / 12.0) * 12;
            foreach (var (section, line) in melodies)
            {
                if (voice.PlaysIn(section))
                {
                    notes.AddRange(line.Select(n => n with { Key = n.Key + octaves }));
                }
            }
            return;
        }
        var chords = new Accompaniment(voice, random);
        var bass = new BassLine(voice, timeline, plan.Key, random);
        var kit = new DrumKit(plan.Drums, random);
        for (int bar = 0; bar < timeline.FinalBar; bar++)
        {
            var section = timeline.SectionOf(bar);
            if (!voice.PlaysIn(section))
            {
                continue;
            }
            var (index, last) = timeline.PlaceInSection(bar);
            int tick = bar * MidiSong.Bar;
            if (voice.Kind == VoiceKind.Drums)
            {
                kit.Bar(tick, index, last, section.Energy, notes);
                continue;
            }
            foreach (var span in timeline.Chords.Where(c => c.Tick >= tick && c.Tick < tick + MidiSong.Bar))
            {
                if (voice.Kind is VoiceKind.Bass or VoiceKind.DrivingBass or VoiceKind.Timpani)
                {
                    bass.Span(span, section.Energy, last, notes);
                }
                else
                {
                    chords.Span(span, section.Energy, notes);
                }
            }
        }
    }
}

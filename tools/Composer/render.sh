#!/usr/bin/env bash
# Composes the four music tracks and renders them to the OGG files the game plays, beside their MIDI sources in
# assets/audio/music. Needs Debian's fluidsynth, fluid-soundfont-gm, sox and vorbis-tools (the build and the tests
# do not: they read the committed files).
set -euo pipefail
cd "$(dirname "$0")/../.."

out=assets/audio/music
soundfont=/usr/share/sounds/sf2/FluidR3_GM.sf2
rate=44100
# every track is brought to this RMS level (dBFS) so they sit together, unless that would push a peak past the ceiling
target_rms=-17
ceiling=-1.5
fade_out=2.5

for tool in fluidsynth sox oggenc; do
    command -v "$tool" >/dev/null || { echo "render.sh needs $tool (apt-get install fluidsynth fluid-soundfont-gm sox vorbis-tools)" >&2; exit 1; }
done
[ -f "$soundfont" ] || { echo "render.sh needs $soundfont (apt-get install fluid-soundfont-gm)" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

composed=$(dotnet run -c Release --project tools/Composer -- "$out")

# stats prints one line per measure; the first number after the name is the whole file (both channels)
measure() { sox "$1" -n stats 2>&1 | awk -v key="$2" 'index($0, key) == 1 { print $(NF - 2); exit }'; }

for midi in "$out"/bgm_*.mid; do
    name=$(basename "$midi" .mid)
    fluidsynth -n -i -q -g 0.3 -r "$rate" -O s16 -F "$work/$name.raw.wav" "$soundfont" "$midi" >/dev/null
    # the reverb's last whisper is cut, a few milliseconds fade in and the closing chord fades out: the track starts
    # and ends at silence, so playing it again (or another after it) never clicks. Some of the soundfont's samples
    # carry a DC offset, which a high-pass takes out (otherwise the fades would step). A gentle compressor evens out
    # the loudest hits so the quieter tracks need not be pushed into their peaks.
    sox "$work/$name.raw.wav" "$work/$name.trimmed.wav" reverse silence 1 0.02 -65d reverse
    sox "$work/$name.trimmed.wav" -e floating-point -b 32 "$work/$name.shaped.wav" \
        highpass 20 \
        compand 0.01,0.3 6:-70,-70,-20,-20,0,-9 0 -90 0.01 \
        fade t 0.01 0 "$fade_out"
    rms=$(measure "$work/$name.shaped.wav" "RMS lev dB")
    peak=$(measure "$work/$name.shaped.wav" "Pk lev dB")
    gain=$(awk -v r="$rms" -v p="$peak" -v t="$target_rms" -v c="$ceiling" 'BEGIN { g = t - r; if (p + g > c) g = c - p; printf "%.2f", g }')
    # -R seeds the dither, so the same mix always comes out the same
    sox -R "$work/$name.shaped.wav" -b 16 "$work/$name.wav" gain "$gain"
    # a stream serial fixed per track (oggenc picks a random one) keeps an unchanged track byte for byte the same
    oggenc -Q -q 4 --serial "$(printf '%s' "$name" | cksum | cut -d ' ' -f 1)" -o "$out/$name.ogg" "$work/$name.wav"
    printf '%-14s %4s bpm %6.1f s  RMS %6s dBFS  peak %6s dBFS  %5d KiB\n' "$name" \
        "$(awk -v n="$name" '$1 == n { print $2 }' <<< "$composed")" "$(soxi -D "$out/$name.ogg")" \
        "$(measure "$out/$name.ogg" "RMS lev dB")" "$(measure "$out/$name.ogg" "Pk lev dB")" $(( $(wc -c < "$out/$name.ogg") / 1024 ))
done

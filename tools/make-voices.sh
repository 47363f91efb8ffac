#!/usr/bin/env bash
# Makes the spoken clips (letter names and praise words) in src/Glimmer/sound/voices/.
# The WAVs are committed and embedded in the game, so players never need espeak-ng or sox;
# run this only to change how the voice sounds.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../src/Glimmer/sound/voices"

# A soft female variant, a little higher and slower than the default so small children catch every sound.
# British English, like the words on the screens ("Colour"): Z is "zed".
voice="en-gb+f3"
pitch=62      # 0-99, default 50
speed=135     # words a minute, default 175
amplitude=120 # 0-200; the level is normalised afterwards, this only keeps the synth out of its own clipping
# Every clip is brought to this average (RMS) level, so no letter or word sounds quieter than the rest.
loudness=-19.5 # dBFS RMS

if ! command -v espeak-ng >/dev/null || ! command -v sox >/dev/null; then
    apt-get update
    apt-get install -y espeak-ng sox
fi

mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

say() { # say FILE-STEM TEXT
    local stem="$1" text="$2"
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a "$amplitude" -w "$tmp/raw.wav" "$text"
    # Cut the hum below speech, trim the silence at both ends (reverse trick for the tail), give the
    # edges tiny fades so nothing clicks; the level comes after.
    # The fade needs a known length, so trimming is its own pass. -R seeds the dither the same way every
    # run, so remaking the voices does not change files that did not change.
    sox -R "$tmp/raw.wav" "$tmp/trimmed.wav" \
        highpass 80 \
        silence 1 0.01 0.4% reverse silence 1 0.01 0.4% reverse
    sox -R "$tmp/trimmed.wav" -r 22050 -c 1 -b 16 "$tmp/faded.wav" \
        fade t 0.004 -0 0.03
    # Level by loudness, not by peak: a peak-normalised "V" or "W" sounds much quieter than an "A".
    # Speech peaks sit 12-19 dB over its average (a breathy "H" the most), so at this level nothing
    # reaches full scale; should a clip ever want more gain than its peak allows, it is held with its
    # peak at -1.1 dBFS, and the script says so.
    local stats gain
    stats="$(sox "$tmp/faded.wav" -n stat 2>&1)"
    gain="$(awk -v target="$loudness" -v name="$stem" '
        /^Maximum amplitude/ { top = $3 }
        /^Minimum amplitude/ { bottom = -$3 }
        /^RMS +amplitude/ { rms = $3 }
        END {
            peak = top > bottom ? top : bottom
            g = target - 20 * log(rms) / log(10)
            room = -1.1 - 20 * log(peak) / log(10)
            if (g > room) { printf "%s is held %.1f dB under its loudness\n", name, g - room > "/dev/stderr"; g = room }
            printf "%.2f", g
        }' <<<"$stats")"
    sox -R "$tmp/faded.wav" "$out/$stem.wav" \
        gain "$gain" \
        pad 0.01 0.02
}

for letter in A B C D E F G H I J K L M N O P Q R S T U V W X Y Z; do
    say "$letter" "$letter"
done

# The exclamation mark gives espeak-ng its bright, rising delivery.
say Great "Great!"
say Awesome "Awesome!"
say Nice "Nice!"
say WellDone "Well done!"

# The further praise words of the letter-drag games, said the same bright way.
for word in Excellent Fabulous Marvelous Impressive Outstanding Fantastic Spectacular Superb Remarkable Magnificent; do
    say "$word" "$word!"
done

# Spoken instructions, one for each game, said at the start and at each new task.
say TapTheFishEye "Tap the fish's eye!"

echo "voices written to $out"

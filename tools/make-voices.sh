#!/usr/bin/env bash
# Makes the spoken clips (letter names and praise words) in src/Glimmer/sound/voices/.
# The WAVs are committed and embedded in the game, so players never need espeak-ng or sox;
# run this only to change how the voice sounds.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../src/Glimmer/sound/voices"

# A soft female variant, a little higher and slower than the default so small children catch every sound.
voice="en-us+f3"
pitch=62      # 0-99, default 50
speed=135     # words a minute, default 175
amplitude=120 # 0-200; the level is normalised afterwards, this only keeps the synth out of its own clipping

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
    # edges tiny fades so nothing clicks, and leave 1.5 dB of headroom under full scale.
    # The fade needs a known length, so trimming is its own pass. -R seeds the dither the same way every
    # run, so remaking the voices does not change files that did not change.
    sox -R "$tmp/raw.wav" "$tmp/trimmed.wav" \
        highpass 80 \
        silence 1 0.01 0.4% reverse silence 1 0.01 0.4% reverse
    sox -R "$tmp/trimmed.wav" -r 22050 -c 1 -b 16 "$out/$stem.wav" \
        fade t 0.004 -0 0.03 \
        gain -n -1.5 \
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

echo "voices written to $out"

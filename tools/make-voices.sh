#!/usr/bin/env bash
# Makes the spoken clips (letter names, praise words, instructions and menu names) in src/Glimmer/sound/voices/.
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

say() { # say FILE-STEM TEXT [AMPLITUDE]
    # A few longer lines reach the synth's full scale at the usual amplitude; they are made a little
    # softer so the hum filter has room (the level is set afterwards in any case).
    local stem="$1" text="$2" amp="${3:-$amplitude}"
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a "$amp" -w "$tmp/raw.wav" "$text"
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

# The games' spoken instructions, the finding games' questions and the menus' words. Their names and
# words are listed again in src/Glimmer/sound/Instructions.cs, where the games find them.
say TapTheFishEye "Tap the fish's eye!"
say TapOwnColour "Tap when the arrow points at its own colour!" 100
say WhichColourNext "Which colour comes next?"
say PutTheFeathers "Put the feathers on the peacock!" 100
say PutTheLetter "Put the letter in its place!"
say TapTheBigLetter "Tap the big letter!"
say FindTheLetter "Find the letter"
say PickALetter "Pick a letter!"

# The peacock's seven colours.
say ColourRed "Red"
say ColourOrange "Orange"
say ColourYellow "Yellow"
say ColourGreen "Green"
say ColourSkyblue "Sky blue"
say ColourBlue "Blue"
say ColourViolet "Violet"

# The finding games' question for each picture; the pictures that are many take "are".
for thing in Cup Teddy Clock Shoe Key Car Book Bucket Lamp Toothbrush \
    Apple Banana Strawberry Orange Pear Sunflower Tulip Daisy \
    Rabbit Duck Cow Frog Turtle Horse Sheep Mouse Butterfly Snail; do
    say "WhereIs$thing" "Where is the ${thing,,}?"
done
say WhereAreGrapes "Where are the grapes?"
say WhereAreCherries "Where are the cherries?"

# The fruit hunt's asks.
say FindApple "Find the apple!"
say FindStrawberry "Find the strawberry!" 100
say FindOrange "Find the orange!"
say WhichHunt "Which hunt shall we play?" 100
say PickALevel "Pick a level!"

say Hello "Hello! Let's play!"

# The menu tiles' names, said as a tile is pressed. The two letter tiles read "ABC" and "abc", which
# sound the same aloud, so they say which letters they are.
say GameFindIt "Find it!"
say GameFruitAndFlowers "Fruit and flowers"
say GameAnimals "Animals"
say GameDragLetters "Drag letters"
say GameTraceLetters "Trace letters"
say GamePeacocks "Peacocks"
say GameFishEyes "Fish eyes"
say GameRainbow "Rainbow"
say GameColours "Colours"
say GameFeathers "Feathers"
say GameLittleFeathers "Little feathers"
say GameNameGame "Name game"
say GameColourWheel "Colour wheel"
say GameFishParade "Fish parade"
say GameBigLetters "Big A B C"
say GameSmallLetters "Little a b c"
say GameCursive "Cursive"
# The fruit hunt's two hunts.
say GameThreeFruits "Three fruits"
say GameThreeApples "Three apples"
# The colour wheel's levels, and the name game's start board.
say LevelEasy "Easy"
say LevelMedium "Medium"
say LevelHard "Hard"
say GameTypeAName "Type a name"
say GameLetterHunt "Letter hunt"
# The main menu's two zones.
say ZoneChildrenCorner "Children Corner"
say ZoneBabyZone "Baby Zone"

echo "voices written to $out"

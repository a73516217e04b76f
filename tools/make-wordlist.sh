#!/usr/bin/env bash
# Regenerates src/Wordquake.Game/Assets/words.txt from the SCOWL lists that Debian ships
# (size 50) in the wamerican and wbritish packages: apt-get install wamerican wbritish.
# The game reads only the generated file, so nothing needs installing to play or test.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../src/Wordquake.Game/Assets/words.txt"
# Slurs to leave out, kept beside this script (see its header).
slurs="$here/slurs.txt"
sources=(/usr/share/dict/american-english /usr/share/dict/british-english)

for f in "${sources[@]}" "$slurs"; do
    if [[ ! -r "$f" ]]; then
        echo "missing $f: apt-get install wamerican wbritish" >&2
        exit 1
    fi
done

# Real words without a vowel (a e i o u y); every other vowel-less entry is an
# abbreviation (cc, kg, mph, tsp) or a Roman numeral (xx, xxv). Listed even when
# the current lists lack them, so a newer SCOWL keeps them.
keep_vowelless='^(brr|brrr|cwm|cwms|crwth|crwths|hm|hmm|nth|pfft|psst|pst|pwn|pwned|pwns|sh|shh|tsk|tsks|tsktsk)$'

# Roman numerals that are also words (the note mi, to mix, the Greek letter xi).
keep_roman='^(mi|mix|xi)$'
roman='^m*(cm|cd|d?c*)(xc|xl|l?x*)(ix|iv|v?i*)$'

# Abbreviations that do have a vowel, chosen by reading the short entries; also
# pairs of letters that are no word (ca, cu, ea).
drop='^(abbr|acct|adj|adv|advt|amt|approx|assn|assoc|asst|avdp|avg|ca|cal|cont|contd|corp|cu|dept|doz|dpi|ea|esp|est|etc|excl|ftpers|ftping|gov|govt|hoc|hwy|ibid|illus|inc|incs|ind|int|ioctl|masc|misc|natl|obj|oz|pron|recd|rte|stdio|subj|ttys|var|viz|vol|vols|wkly|xor|xref|yd|yr|yrs)$'

# Only entries that are wholly lower-case a to z in the source survive the first
# grep: that drops proper nouns (they begin with a capital), possessives and other
# entries with an apostrophe, and accented words.
cat "${sources[@]}" \
    | LC_ALL=C grep -E '^[a-z]{2,}$' \
    | LC_ALL=C awk -v drop="$drop" -v roman="$roman" -v keep_roman="$keep_roman" \
          -v keep_vowelless="$keep_vowelless" -v slurs="$slurs" '
        BEGIN {
            while ((getline word < slurs) > 0) {
                if (word !~ /^#/ && word != "") { slur[word] = 1 }
            }
        }
        $0 in slur { next }
        $0 ~ drop { next }
        $0 !~ /[aeiouy]/ && $0 !~ keep_vowelless { next }
        $0 ~ roman && $0 !~ keep_roman { next }
        { print }' \
    | LC_ALL=C sort -u > "$out.tmp"
mv "$out.tmp" "$out"
echo "$(wc -l < "$out") words in $out"

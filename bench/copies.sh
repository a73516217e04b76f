#!/usr/bin/env bash
# Several copies of the game soaked at once on one data folder, then the history and the bests checked:
# every finished game is in the history once, under its own game, and no best lies below the best score of
# the games that count toward it. Usage: bench/copies.sh COPIES FRAMES [SCENE]
set -euo pipefail
cd "$(dirname "$0")/.."
copies=${1:?how many copies}
frames=${2:?frames each}
scene=${3:-letter-drop}
timeout_seconds=600

dotnet build -v q -nologo src/Wordquake.Desktop >/dev/null
game="dotnet src/Wordquake.Desktop/bin/Debug/net10.0/wordquake.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"
export HOME="$work/home" XDG_DOCUMENTS_DIR="$work/home"
mkdir -p "$data" "$HOME"

pids=()
for copy in $(seq 1 "$copies"); do
    timeout "$timeout_seconds" $game --scene "$scene" --headless --frames "$frames" --monkey "$copy" --data-dir "$data" \
        >"$work/copy$copy.out" 2>&1 &
    pids+=($!)
done
hangs=0
for pid in "${pids[@]}"; do
    wait "$pid" || { [ $? -eq 124 ] && hangs=$((hangs + 1)); }
done

# What the copies say they recorded, by game, against what the history holds.
declare -A recorded=() stored=()
fewest=""
for copy in $(seq 1 "$copies"); do
    line=$(grep '^soak: games recorded: ' "$work/copy$copy.out" || true)
    games=0
    for pair in $(echo "${line#soak: games recorded: }" | tr -d ',' | awk '{for (i = 1; i < NF; i += 2) print $i "=" $(i + 1)}'); do
        recorded[${pair%=*}]=$(( ${recorded[${pair%=*}]:-0} + ${pair#*=} ))
        games=$((games + ${pair#*=}))
    done
    if [ -z "$fewest" ] || [ "$games" -lt "$fewest" ]; then fewest=$games; fi
done
$game history export "$work/games.csv" --data-dir "$data" >/dev/null
while IFS=, read -r name _; do
    stored[$name]=$(( ${stored[$name]:-0} + 1 ))
done < <(tail -n +2 "$work/games.csv")

finished=0 in_history=0 lost=0 extra=0
for name in letter-drop word-maker word-catch; do
    mine=${recorded[$name]:-0} kept=${stored[$name]:-0}
    finished=$((finished + mine)) in_history=$((in_history + kept))
    [ "$kept" -lt "$mine" ] && lost=$((lost + mine - kept))
    [ "$kept" -gt "$mine" ] && extra=$((extra + kept - mine))
done

# A best below the best score of its games (a result lost), or above every one (a result filed under another game).
best_of() { tail -n +2 "$work/games.csv" | awk -F, -v games="$1" 'index(games, "," $1 ",") && ($2 + 0 > m) { m = $2 + 0 } END { print m + 0 }'; }
saved() { $game settings get "$1" --data-dir "$data" | tail -n 1; }
below=0 above=0
for pair in "pbscore:,letter-drop," "pbword:,word-maker,word-catch,"; do
    key=${pair%%:*} games=${pair#*:}
    awk -v b="$(saved "$key")" -v m="$(best_of "$games")" 'BEGIN { exit !(b + 0 < m + 0) }' && {
        below=$((below + 1))
        echo "$key is $(saved "$key"), below the history's best $(best_of "$games")"
    }
    awk -v b="$(saved "$key")" -v m="$(best_of "$games")" 'BEGIN { exit !(b + 0 > m + 0) }' && {
        above=$((above + 1))
        echo "$key is $(saved "$key"), above the history's best $(best_of "$games")"
    }
done

traces=$(cat "$work"/copy*.out | grep -c '^   at ' || true)
faults=$(cat "$work"/copy*.out | grep -v '^soak: faults: 0$' | grep -c '^soak: faults:' || true)
echo "copies finished fewest_by_a_copy in_history lost extra_or_misfiled bests_below bests_above hangs stack_traces faulty_copies"
echo "$copies $finished $fewest $in_history $lost $extra $below $above $hangs $traces $faults"

#!/bin/bash
# Start-up (not run by CI): from the process start to the title's first frame, which is interactive (a key or a
# click skips the title from its first frame), and to the main menu's first frame, over fresh starts on new data
# folders. Prints each run and the medians, and exits 1 when the median to the first frame is over 1.0 s.
# Usage: bench/startup.sh [RUNS] (default 7); needs a display, or run it under xvfb-run.
set -e
runs=${1:-7}
dotnet build -c Release src/Marksman -v quiet -nologo >/dev/null
game=src/Marksman/bin/Release/net10.0/Marksman
# Seconds from the start to a log's timestamp (ISO, UTC).
since() { awk -v a="$(date -d "$1" +%s.%N)" -v b="$started" 'BEGIN { printf "%.3f", a - b }'; }

firsts=() menus=()
for run in $(seq 1 "$runs"); do
    data=$(mktemp -d)
    started=$(date +%s.%N)
    "$game" --mute --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    for _ in $(seq 1 600); do
        grep -qs mainmenu_open "$data/analytics.jsonl" && break
        sleep 0.05
    done
    kill -TERM "$pid"
    wait "$pid" || true
    first=$(grep -h "First frame shown" "$data"/logs/*.log | cut -d' ' -f1)
    menu=$(grep -h mainmenu_open "$data/analytics.jsonl" | sed 's/.*"t":"\([^"]*\)".*/\1/')
    rm -rf "$data"
    if [ -z "$first" ] || [ -z "$menu" ]; then echo "run $run: the game did not reach the main menu" >&2; exit 1; fi
    firsts+=("$(since "$first")")
    menus+=("$(since "$menu")")
    echo "run $run: first frame ${firsts[-1]} s, main menu ${menus[-1]} s"
done

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
first=$(median "${firsts[@]}") menu=$(median "${menus[@]}")
printf 'median of %d: first (interactive) frame %.3f s (goal 1.0 s), main menu %.3f s (the title 1.2 s and the loading screen 3 s)\n' "$runs" "$first" "$menu"
awk -v f="$first" 'BEGIN { exit !(f <= 1.0) }'

#!/bin/sh
# For review at a glance (not run by CI; the pictures are not committed): each level's start view, then each of
# its targets through the scope as the player sees it (the scope's mask and reticle, the HUD, the zoom step at
# which a man stands an eighth of the picture high), taken once the target is in clear sight, as PNGs in DIR
# (default level-shots/). Beside each scope picture: its twin of the same frame without the target
# (-behind.png) and the bench's line (.txt). Then the luminance contrast of every night level's targets.
# Needs a display or xvfb-run.   bench/level-shots.sh [DIR] [LEVELS]    e.g. bench/level-shots.sh shots "3 8 22"
set -e
out=${1:-level-shots}
levels=${2:-$(seq 0 29)}
nights="3,4,8,11,14,17,19,22,24,25,27,29"
bench="dotnet bench/Marksman.RenderBench/bin/Release/net10.0/Marksman.RenderBench.dll"
mkdir -p "$out"
dotnet build -c Release bench/Marksman.RenderBench -v quiet >/dev/null
for n in $levels; do
    i=$(printf %02d "$n")
    $bench --scene "level-$i" --frames 150 --screenshot "$out/level-$i-start.png" >/dev/null
    echo "level $i: $out/level-$i-start.png"
    t=1
    while [ $t -le 15 ]; do
        name="level-$i-scope"; [ $t -gt 1 ] && name="$name-$t"
        # Exit code 3: the level has no such target (the last one has been taken).
        rc=0; $bench --scene "$name" --frames 150 --screenshot "$out/$name.png" >"$out/$name.txt" 2>&1 || rc=$?
        [ $rc -eq 3 ] && { rm -f "$out/$name.txt"; break; }
        # Exit code 4: the level ended (a runner escaped) before this target came into sight; the next may still.
        [ $rc -ne 0 ] && [ $rc -ne 4 ] && { cat "$out/$name.txt"; exit $rc; }
        cat "$out/$name.txt"
        t=$((t + 1))
    done
done
$bench --contrast "$out" --levels "$nights" || true

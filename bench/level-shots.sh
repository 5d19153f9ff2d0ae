#!/bin/sh
# For review at a glance (not run by CI; the pictures are not committed): each level's start view and its
# first enemy through the scope, as PNGs in DIR (default level-shots/). Needs a display or xvfb-run.
set -e
out=${1:-level-shots}
mkdir -p "$out"
dotnet build -c Release bench/Marksman.RenderBench -v quiet
for i in $(seq -w 0 29); do
    dotnet run --no-build -c Release --project bench/Marksman.RenderBench -- --scene "level-$i" --frames 150 --screenshot "$out/level-$i-start.png" >/dev/null
    dotnet run --no-build -c Release --project bench/Marksman.RenderBench -- --scene "level-$i-scope" --frames 240 --screenshot "$out/level-$i-scope.png" >/dev/null
    echo "level $i: $out/level-$i-start.png $out/level-$i-scope.png"
done

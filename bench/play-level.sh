#!/bin/sh
# Plays levels in the window through the mouse and keyboard only (not run by CI; its pictures are not
# committed): a headless twin works out the inputs, xdotool gives them to the game, tesseract reads the
# result screen. Needs a display or xvfb-run, xdotool, tesseract and ImageMagick's import.
#   bench/play-level.sh [LEVELS] [MODE] [DIR]    e.g. bench/play-level.sh "0 1 2" innocent shots
# LEVELS defaults to all thirty, MODE to win (also innocent, police, wrong, body, miss, idle, die, bomb).
set -e
levels=${1:-$(seq 0 29)}
mode=${2:-win}
out=${3:-play-shots}
dotnet build -c Release src/Marksman -v quiet >/dev/null
dotnet build -c Release bench/Marksman.PlayBench -v quiet >/dev/null
for i in $levels; do
    dotnet bench/Marksman.PlayBench/bin/Release/net10.0/Marksman.PlayBench.dll "$i" "$mode" --shots "$out" || true
done

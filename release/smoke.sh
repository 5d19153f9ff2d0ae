#!/usr/bin/env bash
# Plays a published Linux archive as a player would: unpacked, in a clean environment with no dotnet on PATH, on a
# virtual display of its own. Checks --version against Directory.Build.props and the checkout's commit, then opens
# the game, waits for the main menu, clicks PLAY and START where the screen reads them, and reads level 0's HUD
# back; the window must carry the icon, and the game must close cleanly and log no error.
# The game is started by the command of the desktop entry that install-desktop.sh puts in a scratch data folder.
# Usage: release/smoke.sh ARCHIVE.tar.gz [SHOTS_DIR]   (needs Xvfb, xdotool, xprop, ImageMagick, tesseract)
set -euo pipefail
cd "$(dirname "$0")/.."
archive=$(realpath "$1")
shots=${2:-}

fail() { echo "smoke: $*" >&2; exit 1; }
work=$(mktemp -d)
xvfb_pid="" game_pid=""
cleanup() {
    [ -n "$game_pid" ] && kill -KILL "$game_pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

tar -xzf "$archive" -C "$work"
game_dir=$(find "$work" -mindepth 1 -maxdepth 1 -type d -name 'marksman-*' | head -1)
[ -x "$game_dir/Marksman" ] || fail "no executable Marksman in $archive"
# A PATH with the desktop's tools the game calls (fontconfig's lookup of the UI font, the opener of its pages) and
# nothing else: no dotnet, no SDK.
mkdir -p "$work/bin" "$work/home"
for tool in fc-match xdg-open; do
    if command -v "$tool" >/dev/null; then ln -s "$(command -v "$tool")" "$work/bin/$tool"; fi
done
clean_env=(env -i "HOME=$work/home" "PATH=$work/bin" "LANG=C.UTF-8")
"${clean_env[@]}" /bin/sh -c 'command -v dotnet' >/dev/null && fail "dotnet is on the clean PATH"

# --version: the props' version and the commit the build was made from.
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
printed=$("${clean_env[@]}" "$game_dir/Marksman" --version)
commit=$(git rev-parse --short=7 HEAD 2>/dev/null || echo unknown)
[ "$printed" = "Marksman $version (commit $commit)" ] || fail "--version printed '$printed', expected 'Marksman $version (commit $commit)'"
echo "smoke: --version: $printed"

# A display of its own, whatever number is free.
exec 3> "$work/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 1 100); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || fail "Xvfb did not start"
export DISPLAY=":$(head -1 "$work/display")"

# Installed into the desktop's folders, the entry must be valid and start this game; the game is started by its line.
env -i "HOME=$work/home" "PATH=/usr/bin:/bin" "XDG_DATA_HOME=$work/xdg" /bin/sh "$game_dir/install-desktop.sh" >/dev/null
entry=$work/xdg/applications/marksman.desktop
[ -s "$work/xdg/icons/hicolor/256x256/apps/marksman.png" ] || fail "install-desktop.sh installed no icon"
if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$entry" || fail "the desktop entry is not valid"; fi
eval "set -- $(sed -n 's/^Exec=//p' "$entry")"
[ "$1" = "$game_dir/Marksman" ] || fail "the desktop entry starts '$1', not the unpacked game"

data=$work/data
"${clean_env[@]}" "DISPLAY=$DISPLAY" "$@" --mute --data-dir "$data" >"$work/stdout" 2>&1 &
game_pid=$!

wait_for() { # FILE PATTERN SECONDS
    for _ in $(seq 1 $(($3 * 10))); do
        grep -qs "$2" $1 && return 0
        kill -0 "$game_pid" 2>/dev/null || fail "the game exited while waiting for '$2': $(tail -5 "$work/stdout")"
        sleep 0.1
    done
    fail "no '$2' in $1 after $3 s"
}
snap() { import -window root "$work/$1.png"; [ -z "$shots" ] || { mkdir -p "$shots"; cp "$work/$1.png" "$shots/"; }; }
# The words the screen shows and where, read from its white text alone (the buttons' labels, the HUD's) at a few
# cut-offs, since the reader misses a word now at one, now at another.
words() { # NAME
    for cut in 70 80 90; do
        convert "$work/$1.png" -colorspace gray -threshold "$cut%" -negate "$work/$1-text.png"
        tesseract "$work/$1-text.png" - --psm 11 tsv 2>/dev/null
    done
}
# A click as a hand makes it: the pointer there first, then the button held a moment.
click() { # X Y
    xdotool mousemove "$1" "$2"; sleep 0.1
    xdotool mousedown 1; sleep 0.15
    xdotool mouseup 1
}
# Clicks the word the screen reads as $1 until the check $3 passes; a busy machine may draw late or drop a click.
press() { # WORD NAME CHECK
    for _ in $(seq 1 10); do
        snap "$2"
        box=$(words "$2" | awk -F'\t' -v w="$1" '!found && $12 == w && $11 > 50 { found = 1; print int($7 + $9 / 2), int($8 + $10 / 2) }')
        if [ -n "$box" ]; then
            click $box
            for _ in $(seq 1 10); do
                "$3" && return 0
                sleep 0.5
            done
        else
            sleep 0.5
        fi
    done
    fail "'$1' never took (last screen: $work/$2.png)"
}
level_built() { grep -qs "GamePlayScene built" "$data"/logs/*.log; }
hud_up() { snap level; words level | awk -F'\t' '$12 == "FIRE" { found = 1 } END { exit !found }'; }

wait_for "$data/logs/*.log" "First frame shown" 20
# The runtime is the archive's own, not one installed on the machine.
grep -q "$game_dir/libcoreclr.so" "/proc/$game_pid/maps" || fail "the game did not run on the archive's runtime"
window=$(xdotool search --name '^Marksman$' | head -1)
[ -n "$window" ] || fail "no window named Marksman"
xprop -len 1000000 -id "$window" _NET_WM_ICON > "$work/icon.txt"
for size in 16 32 48 128 256; do
    grep -q "Icon ($size x $size)" "$work/icon.txt" || fail "the window has no $size px icon"
done
echo "smoke: window $window with icons of 16 to 256 px, first line of the log: $(head -1 "$data"/logs/*.log | cut -d' ' -f3-)"
head -1 "$data"/logs/*.log | grep -q "Marksman $version (commit $commit)" || fail "the log's first line does not name the version"

wait_for "$data/analytics.jsonl" mainmenu_open 30
press PLAY menu level_built
# Level index 0 is the first level, "Level 1" to the analytics.
grep -q '"name":"Level 1 Started"' "$data/analytics.jsonl" || fail "PLAY did not open level 0: $(tail -1 "$data/analytics.jsonl")"
press START objective hud_up
words objective | awk -F'\t' '$12 == "MISSION" { found = 1 } END { exit !found }' || fail "START was pressed on a screen without the mission"
echo "smoke: main menu, PLAY, START: level 0 is playing, its HUD reads FIRE"

kill -TERM "$game_pid"
wait "$game_pid" && code=0 || code=$?
game_pid=""
[ "$code" = 0 ] || fail "the game exited with $code on SIGTERM"
! grep -h "\[Error\]" "$data"/logs/*.log || fail "the game logged errors"
echo "smoke: the published build played to level 0 and closed cleanly"

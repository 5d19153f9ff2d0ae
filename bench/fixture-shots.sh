#!/bin/sh
# The mechanics' small level files (tests/Marksman.Game.Tests/Mechanics/Fixtures) played in the window, for a
# look at what a test cannot judge (not run by CI; the pictures are not committed): the car driving with its
# wheels turning, standing at the lights, and crashed by a shot at its tire; the helicopter on its pad with its
# rotor turning, and lifting off; the enemy sniper's red laser closing in. PNGs in DIR (default fixture-shots/).
# Needs Xvfb, xdotool and ImageMagick's import; it starts its own virtual display.
set -e
out=${1:-fixture-shots}
fixtures=tests/Marksman.Game.Tests/Mechanics/Fixtures
mkdir -p "$out"
dotnet build -c Release src/Marksman -v quiet >/dev/null

export DISPLAY=:$((70 + $$ % 20))
Xvfb "$DISPLAY" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
game=
data=$(mktemp -d)
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 1

# Opens a fixture on its objective screen and presses Enter, which is START.
play() {
    # The game itself, not dotnet run, so that its id is the one to stop.
    dotnet src/Marksman/bin/Release/net10.0/Marksman.dll --mute --windowed 1280x720 --data-dir "$data" \
        --level-file "$fixtures/$1" >/dev/null 2>&1 &
    game=$!
    timeout 60 xdotool search --sync --name '^Marksman$' >/dev/null
    sleep 2
    xdotool keydown Return sleep 0.1 keyup Return
    started=$(date +%s.%N)
}

# Waits until the given seconds of play have passed (a screenshot itself takes a while).
at() {
    sleep "$(python3 -c "import time; print(max(0, $started + $1 - time.time()))")"
}

shot() {
    import -window root "$out/$1.png"
    echo "$out/$1.png"
}

quit() {
    kill "$game"
    wait "$game" 2>/dev/null || true
}

# The car's start view rests on its right back tire where it stands at the lights, 2 s to 6 s into play.
play car-accident.json
at 0.6
shot car-driving
at 1.1
shot car-driving-wheels-on
at 3
shot car-at-the-lights
xdotool keydown space sleep 0.1 keyup space
at 5.5
shot car-crashed
quit

# The pad lies right under the start view's crosshair, 180 m off: the scope zoomed in by the wheel. The
# helicopter lifts off 9.2 s into play; the criminal's escape fails the level 3 s after he reaches it.
play helicopter.json
xdotool mousemove 640 420
for i in $(seq 12); do xdotool click 4 sleep 0.05; done
at 2
shot helicopter-on-its-pad
at 2.2
shot helicopter-rotor-turned
for i in $(seq 8); do xdotool click 5 sleep 0.05; done
at 8.8
shot helicopter-before-take-off
at 9.8
shot helicopter-lifting-off
quit

play laser-sniper.json
at 3
shot laser-far-apart
at 15
shot laser-closing-in
quit

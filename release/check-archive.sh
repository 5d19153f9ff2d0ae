#!/usr/bin/env bash
# Checks a release archive's contents without running it: one folder marksman-VERSION-RID holding the game built for
# that platform (its launcher and native Raylib library of the right kind), its own .NET runtime, the thirty level
# files, the icon's PNGs and the players' README; on Linux also the desktop entry and its installer.
# Usage: release/check-archive.sh ARCHIVE RID
set -euo pipefail
cd "$(dirname "$0")/.."
archive=$(realpath "$1")
rid=$2
fail() { echo "check-archive: $(basename "$archive"): $*" >&2; exit 1; }

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
top=marksman-$version-$rid
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
case $archive in
    *.zip) unzip -q "$archive" -d "$work" ;;
    *.tar.gz) tar -xzf "$archive" -C "$work" ;;
    *) fail "not a .zip or .tar.gz" ;;
esac
[ "$(ls "$work")" = "$top" ] || fail "holds $(ls "$work" | tr '\n' ' ')instead of the one folder $top"
dir=$work/$top

expect=(README.txt Marksman.dll Marksman.Game.dll Marksman.Engine.dll Marksman.Raylib.dll Raylib-cs.dll
    System.Private.CoreLib.dll Marksman.runtimeconfig.json)
for size in 16 32 48 128 256; do expect+=("icons/marksman-$size.png"); done
for n in $(seq -w 0 29); do expect+=("Levels/level-$n.json"); done
# The launcher, the native library and the runtime's core, each with what `file` must say of it.
case $rid in
    linux-x64) kinds=("Marksman:ELF 64-bit.*x86-64" "libraylib.so:ELF 64-bit.*x86-64" "libcoreclr.so:ELF 64-bit.*x86-64")
               expect+=(marksman.desktop install-desktop.sh) ;;
    win-x64)   kinds=("Marksman.exe:PE32\+.*x86-64" "raylib.dll:PE32\+.*x86-64" "coreclr.dll:PE32\+.*x86-64") ;;
    osx-arm64) kinds=("Marksman:Mach-O 64-bit arm64" "libraylib.dylib:Mach-O 64-bit arm64" "libcoreclr.dylib:Mach-O 64-bit arm64") ;;
    *) fail "no check for $rid" ;;
esac
for f in "${expect[@]}"; do [ -s "$dir/$f" ] || fail "no $f"; done
for kind in "${kinds[@]}"; do
    f=${kind%%:*}
    [ -s "$dir/$f" ] || fail "no $f"
    file -b "$dir/$f" | grep -Eq "${kind#*:}" || fail "$f is $(file -b "$dir/$f"), not ${kind#*:}"
done
[[ $rid == win-* ]] || [ -x "$dir/Marksman" ] || fail "Marksman is not executable"
[[ $rid != linux-* ]] || [ -x "$dir/install-desktop.sh" ] || fail "install-desktop.sh is not executable"
grep -q "Marksman $version" "$dir/README.txt" || fail "the README does not name version $version"
# ReadyToRun: the game's code is precompiled, its native code's header marked by the signature "RTR".
LC_ALL=C grep -aq RTR "$dir/Marksman.Game.dll" || fail "Marksman.Game.dll is not precompiled (ReadyToRun)"
echo "check-archive: $(basename "$archive"): $(find "$dir" -type f | wc -l) files, all expected ones there for $rid"

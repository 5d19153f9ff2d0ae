#!/usr/bin/env bash
# Publishes the release: one self-contained archive per platform with the game (ReadyToRun, so it starts on
# precompiled code; not trimmed, since the engine finds its behaviours' methods by reflection), its native Raylib
# library, the level files, the icon and a README for players; the Linux one also has a desktop entry and
# install-desktop.sh, which puts the entry and the icon in the user's folders. No .NET is needed to play.
# Usage: release/publish.sh [RID...]   (default: linux-x64 win-x64 osx-arm64)
# The archives go to artifacts/release/ (or $MARKSMAN_RELEASE_DIR): marksman-VERSION-RID.tar.gz, .zip for Windows.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
out=${MARKSMAN_RELEASE_DIR:-artifacts/release}
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "publish: no <Version> in Directory.Build.props" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet run -c Release --project release/Marksman.IconWriter -- "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
    name=marksman-$version-$rid
    stage=$work/$name
    dotnet publish src/Marksman/Marksman.csproj -c Release -r "$rid" --self-contained \
        -p:PublishReadyToRun=true -o "$stage" -nologo -v quiet
    cp -r "$work/icons" "$stage/icons"
    sed "s/@VERSION@/$version/" release/README.txt > "$stage/README.txt"
    case $rid in
        win-*)
            rm -f "$out/$name.zip"
            (cd "$work" && zip -qr "$out/$name.zip" "$name")
            echo "$out/$name.zip"
            ;;
        *)
            if [[ $rid == linux-* ]]; then
                cp release/linux/marksman.desktop "$stage/"
                install -m 755 release/linux/install-desktop.sh "$stage/"
            fi
            chmod 755 "$stage/Marksman"
            tar -czf "$out/$name.tar.gz" -C "$work" "$name"
            echo "$out/$name.tar.gz"
            ;;
    esac
done

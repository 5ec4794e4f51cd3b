#!/usr/bin/env bash
# Plays each gesture script under replays/gestures and lays its numbered shots side by side in one strip:
# OUTDIR/<gesture>.png (default OUTDIR: strips/). Used to look at motion frame by frame.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-strips}
mkdir -p "$out"
dotnet build tools/Tobbin.Replay -c Release -v q >/dev/null
for script in replays/gestures/*.replay; do
    name=$(basename "$script" .replay)
    work=$(mktemp -d)
    if dotnet run -c Release --no-build --project tools/Tobbin.Replay -- "$script" "$work"; then
        convert $(ls "$work"/[0-9]*.png | sort -V) -resize 640x +append "$out/$name.png"
        cp "$work/trace.jsonl" "$out/$name.jsonl"
        echo "$out/$name.png"
    else
        echo "$name: the replay failed" >&2
    fi
    rm -rf "$work"
done

#!/usr/bin/env bash
# Makes the README's pictures from the scripts in replays/readme: the opening animation docs/pictures/tobbin.gif
# from the numbered shots of tobbin.replay, and one picture from each other script, named after its shot.
# Needs ImageMagick (convert).
set -euo pipefail
cd "$(dirname "$0")/.."
frame_delay=8 # hundredths of a second: the animation's shots are 0.08 s apart
out=docs/pictures
mkdir -p "$out"
dotnet build tools/Tobbin.Replay -c Release -v q >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

play() {
    rm -rf "$work/shots"
    dotnet run -c Release --no-build --project tools/Tobbin.Replay -- "$1" "$work/shots" >/dev/null
}

play replays/readme/tobbin.replay
# Undithered, the background's gradient is the same in every frame, so the frames store only what moved.
convert -delay "$frame_delay" -loop 0 $(ls "$work"/shots/[0-9]*.png | sort -V) \
    +dither -fuzz 1% -layers Optimize "$out/tobbin.gif"
echo "$out/tobbin.gif"

for script in replays/readme/*.replay; do
    name=$(basename "$script" .replay)
    [ "$name" = tobbin ] && continue
    play "$script"
    cp "$work/shots/$name.png" "$out/$name.png"
    echo "$out/$name.png"
done

#!/usr/bin/env bash
# Starts the built program in a real window under Xvfb with a software OpenGL renderer, checks that it draws,
# waits for the first-start agreement, clicks its check box and checks that the tick appeared, then closes the
# window and checks the exit code.
set -euo pipefail
cd "$(dirname "$0")/../.."
source scripts/checks/xvfb.bash

program=src/Tobbin.Desktop/bin/Release/net10.0/Tobbin.Desktop
work=$(mktemp -d)
app_pid=""
cleanup() {
    [[ -n $app_pid ]] && kill "$app_pid" 2>/dev/null || true
    stop_xvfb
    [[ -n ${KEEP_SHOTS:-} ]] && cp "$work"/*.png "$KEEP_SHOTS"/ 2>/dev/null; rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "window: $*"; [[ -s $work/app.log ]] && sed 's/^/  | /' "$work/app.log"; exit 1; }

for tool in Xvfb xdotool import convert python3; do
    command -v "$tool" >/dev/null || fail "needs $tool"
done
[[ -x $program ]] || fail "build the program first ($program is missing)"

start_xvfb "$work" 1600x900x24 + "$work/xvfb.log" || fail "Xvfb did not start"
export DISPLAY=$xvfb_display LIBGL_ALWAYS_SOFTWARE=1 HOME=$work XDG_DATA_HOME=$work/data

"$program" >"$work/app.log" 2>&1 &
app_pid=$!
window=""
for _ in $(seq 100); do
    window=$(xdotool search --onlyvisible --name '^Tobbin$' 2>/dev/null | head -1 || true)
    [[ -n $window ]] && break
    kill -0 "$app_pid" 2>/dev/null || fail "the program ended before its window appeared"
    sleep 0.1
done
[[ -n $window ]] || fail "no window titled Tobbin appeared"
read -r width height < <(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x([0-9]+).*/\1 \2/p')
[[ "$width x $height" == "1280 x 720" ]] || fail "the window is ${width}x${height}, not 1280x720"
sleep 1

# The agreement's check box sits low on the left of its card; at first start it is empty until a finger lands on it.
# World units to window pixels: the window shows 1080 units in its height, centred.
scale=$(awk -v h="$height" 'BEGIN { print h / 1080 }')
at() { awk -v c="$1" -v u="$2" -v s="$scale" 'BEGIN { printf "%d", c + u * s }'; }
box_x=$(at $((width / 2)) -500)
box_y=$(at $((height / 2)) 320)
probe_x=$(at $((width / 2)) -478) # on the stroke of the tick
probe_y=$(at $((height / 2)) 315)
pixel() { convert "$1" -format "%[fx:int(255*p{$probe_x,$probe_y}.r)] %[fx:int(255*p{$probe_x,$probe_y}.g)] %[fx:int(255*p{$probe_x,$probe_y}.b)]" info:; }
is_cream() { read -r r g b <<<"$1"; (( r > 235 && g > 235 && b > 220 )); }
# Beside the card the dialogue's veil darkens the paper; on the splash the paper is bright.
is_veiled() { (( $(convert "$1" -format "%[fx:int(255*p{8,8}.r)]" info:) < 210 )); }

# A busy machine may take a while to the first frame, and the splash plays first: look until the empty box shows.
before=""
for _ in $(seq 80); do
    import -window "$window" "$work/before.png"
    before=$(pixel "$work/before.png")
    is_veiled "$work/before.png" && is_cream "$before" && break
    sleep 0.25
done
spread=$(convert "$work/before.png" -colorspace Gray -format "%[fx:standard_deviation]" info:)
awk -v s="$spread" 'BEGIN { exit !(s > 0.05) }' || fail "the window looks blank (spread $spread)"
is_veiled "$work/before.png" && is_cream "$before" ||
    fail "the agreement's empty check box did not appear (the probe shows $before)"
sleep 0.5
import -window "$window" "$work/before.png"
before=$(pixel "$work/before.png")

xdotool mousemove --window "$window" "$box_x" "$box_y" click 1
after=$before
for _ in $(seq 20); do
    sleep 0.25
    import -window "$window" "$work/after.png"
    after=$(pixel "$work/after.png")
    ! is_cream "$after" && break
done
! is_cream "$after" || fail "the click did not check the box (still $after)"

python3 scripts/checks/close-window.py "$window"
for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$app_pid" 2>/dev/null && fail "the program did not end when its window was closed"
code=0
wait "$app_pid" || code=$?
app_pid=""
[[ $code == 0 ]] || fail "the program ended with exit code $code"
[[ -d $XDG_DATA_HOME/Tobbin ]] || fail "no preference folder under $XDG_DATA_HOME"
echo "window: drew the agreement, took a click on its check box ($before -> $after) and closed cleanly"

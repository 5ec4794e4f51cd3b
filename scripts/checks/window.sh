#!/usr/bin/env bash
# Starts the built program in a real window under Xvfb with a software OpenGL renderer, checks that it draws,
# clicks the demo buoy and checks that the click reached it, then closes the window and checks the exit code.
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

# The buoy sits in the middle; its lower half is plain cream until a finger lands on it.
probe_x=$((width / 2))
probe_y=$((height / 2 + 40))
pixel() { convert "$1" -format "%[fx:int(255*p{$probe_x,$probe_y}.r)] %[fx:int(255*p{$probe_x,$probe_y}.g)] %[fx:int(255*p{$probe_x,$probe_y}.b)]" info:; }

# A busy machine may take a while to the first frame: look again until something is drawn.
spread=0
for _ in $(seq 20); do
    import -window "$window" "$work/before.png"
    spread=$(convert "$work/before.png" -colorspace Gray -format "%[fx:standard_deviation]" info:)
    awk -v s="$spread" 'BEGIN { exit !(s > 0.05) }' && break
    sleep 0.5
done
awk -v s="$spread" 'BEGIN { exit !(s > 0.05) }' || fail "the window looks blank (spread $spread)"
before=$(pixel "$work/before.png")

xdotool mousemove --window "$window" "$probe_x" "$probe_y" click 1
after=$before
for _ in $(seq 20); do
    sleep 0.25
    import -window "$window" "$work/after.png"
    after=$(pixel "$work/after.png")
    [[ "$before" != "$after" ]] && break
done
[[ "$before" != "$after" ]] || fail "the click did not reach the buoy (still $before)"

python3 scripts/checks/close-window.py "$window"
for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$app_pid" 2>/dev/null && fail "the program did not end when its window was closed"
code=0
wait "$app_pid" || code=$?
app_pid=""
[[ $code == 0 ]] || fail "the program ended with exit code $code"
[[ -d $XDG_DATA_HOME/Tobbin ]] || fail "no preference folder under $XDG_DATA_HOME"
echo "window: drew, took a click ($before -> $after) and closed cleanly"

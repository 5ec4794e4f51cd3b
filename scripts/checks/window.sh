#!/usr/bin/env bash
# Starts the built program in a real window under Xvfb with a software OpenGL renderer, checks that it draws,
# waits for the first-start agreement, clicks its check box and checks that the tick appeared, then closes the
# window and checks the exit code.
set -euo pipefail
cd "$(dirname "$0")/../.."
name="window"
source scripts/checks/app-window.bash
open_app_window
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

close_app_window
[[ -d $XDG_DATA_HOME/Tobbin ]] || fail "no preference folder under $XDG_DATA_HOME"
echo "window: drew the agreement, took a click on its check box ($before -> $after) and closed cleanly"

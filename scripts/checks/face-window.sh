#!/usr/bin/env bash
# Plays the first minute of a new user in a real window under Xvfb: ticks and accepts the agreement, waits for
# Tobbin to peek in from the bottom, pulls him in by his cap, drags his nose out and lets it go, and checks each step
# by the colour under the finger. Then closes the window and checks the exit code.
set -euo pipefail
cd "$(dirname "$0")/../.."
name="face window"
source scripts/checks/app-window.bash
open_app_window

# World units (1080 high, origin at the centre, y up) to window pixels.
scale=$(awk -v h="$height" 'BEGIN { print h / 1080 }')
px() { awk -v u="$1" -v w="$width" -v s="$scale" 'BEGIN { printf "%d", w / 2 + u * s }'; }
py() { awk -v u="$1" -v h="$height" -v s="$scale" 'BEGIN { printf "%d", h / 2 - u * s }'; }
shot() { import -window "$window" "$work/$1.png"; }
colour() { convert "$work/$1.png" -format "%[fx:int(255*p{$(px "$2"),$(py "$3")}.r)] %[fx:int(255*p{$(px "$2"),$(py "$3")}.g)] %[fx:int(255*p{$(px "$2"),$(py "$3")}.b)]" info:; }
# His nose is salmon: red well above green, green above blue, not dark.
is_nose() { read -r r g b <<<"$1"; (( r > 200 && r - g > 50 && g > b && b > 70 )); }
# Waits up to $2 quarter-seconds for the test $3 on the colour at world ($4, $5).
wait_for() {
    local name=$1 tries=$2 test=$3 x=$4 y=$5 c=""
    for _ in $(seq "$tries"); do
        shot "$name"
        c=$(colour "$name" "$x" "$y")
        $test "$c" && return 0
        sleep 0.25
    done
    fail "$name: the colour at ($x, $y) stayed $c"
}
is_cream() { read -r r g b <<<"$1"; (( r > 235 && g > 235 && b > 220 )); }
is_ticked() { ! is_cream "$1"; }
is_agree_ready() { read -r r g b <<<"$1"; (( r > 230 && g < 200 && b < 170 )); } # the lit salmon button
drag() { # finger down at world ($1,$2), glide to ($3,$4) in $5 steps, stay down
    xdotool mousemove --window "$window" "$(px "$1")" "$(py "$2")" mousedown 1
    for i in $(seq "$5"); do
        xdotool mousemove --window "$window" \
            "$(px "$(awk -v a="$1" -v b="$3" -v i="$i" -v n="$5" 'BEGIN { print a + (b - a) * i / n }')")" \
            "$(py "$(awk -v a="$2" -v b="$4" -v i="$i" -v n="$5" 'BEGIN { print a + (b - a) * i / n }')")"
        sleep 0.03
    done
}

# The agreement: tick the box low on the left of the card, then Agree beside it. Beside the card its veil darkens the
# paper, which the splash before it does not.
is_veiled() { (( $(convert "$work/$1.png" -format "%[fx:int(255*p{8,8}.r)]" info:) < 210 )); }
for _ in $(seq 80); do
    shot agreement
    is_veiled agreement && is_cream "$(colour agreement -478 -315)" && break
    sleep 0.25
done
is_veiled agreement || fail "the agreement did not appear"
sleep 0.5
xdotool mousemove --window "$window" "$(px -500)" "$(py -320)" click 1
wait_for ticked 20 is_ticked -478 -315
wait_for agree-lit 20 is_agree_ready -120 -300
xdotool mousemove --window "$window" "$(px -120)" "$(py -315)" click 1

# He peeks in from the bottom edge: only his cap shows. Pull him in by it.
sleep 4
shot peeking
drag 0 -380 0 60 20
sleep 0.3
xdotool mouseup 1
wait_for pulled-in 40 is_nose 0 -110

# Drag his nose out and down to the right, and hold it there: the nose follows the finger.
sleep 2
drag 0 -110 180 -260 20
sleep 0.3
shot nose-held
held=$(colour nose-held 150 -250)
is_nose "$held" || fail "the held nose did not follow the finger (at (150, -250): $held)"
xdotool mouseup 1
sleep 1.5
wait_for nose-home 12 is_nose 0 -110

close_app_window
echo "face window: agreed, pulled Tobbin in by his cap, stretched his nose to (150, -250) and saw it spring home"

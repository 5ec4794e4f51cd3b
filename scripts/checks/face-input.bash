# Looking at the toy's window and touching it with the mouse, in world units (1080 high, origin at the centre, y up);
# sourced, not run. The caller sets `work` (where shots go) and points `use_window` at a window first.

# use_window ID: the window that the functions below look at and touch.
use_window() {
    window=$1
    read -r width height < <(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x([0-9]+).*/\1 \2/p')
    scale=$(awk -v h="$height" 'BEGIN { print h / 1080 }')
}
px() { awk -v u="$1" -v w="$width" -v s="$scale" 'BEGIN { printf "%d", w / 2 + u * s }'; }
py() { awk -v u="$1" -v h="$height" -v s="$scale" 'BEGIN { printf "%d", h / 2 - u * s }'; }
shot() { import -window "$window" "$work/$1.png"; }
colour() { convert "$work/$1.png" -format "%[fx:int(255*p{$(px "$2"),$(py "$3")}.r)] %[fx:int(255*p{$(px "$2"),$(py "$3")}.g)] %[fx:int(255*p{$(px "$2"),$(py "$3")}.b)]" info:; }

# His nose is salmon: red well above green, green above blue, not dark.
is_nose() { read -r r g b <<<"$1"; (( r > 200 && r - g > 50 && g > b && b > 70 )); }
is_cream() { read -r r g b <<<"$1"; (( r > 235 && g > 235 && b > 220 )); }
is_ticked() { ! is_cream "$1"; }
is_agree_ready() { read -r r g b <<<"$1"; (( r > 230 && g < 200 && b < 170 )); } # the lit salmon button
# Beside the agreement's card its veil darkens the paper, which the splash before it and the face after it do not.
is_veiled() { (( $(convert "$work/$1.png" -format "%[fx:int(255*p{8,8}.r)]" info:) < 210 )); }

# wait_for NAME TRIES TEST X Y: shoots the window until the colour at world (X, Y) passes TEST, a quarter-second apart.
wait_for() {
    local picture=$1 tries=$2 test=$3 x=$4 y=$5 c=""
    for _ in $(seq "$tries"); do
        shot "$picture"
        c=$(colour "$picture" "$x" "$y")
        $test "$c" && return 0
        sleep 0.25
    done
    fail "$picture: the colour at ($x, $y) stayed $c"
}

# A press and release apart, as a hand makes them: a window manager may take a click sent in one go for two.
tap() {
    xdotool mousemove --window "$window" "$(px "$1")" "$(py "$2")"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.08
    xdotool mouseup 1
}
glide() { # the held pointer from world ($1,$2) to ($3,$4) in $5 steps
    for i in $(seq "$5"); do
        xdotool mousemove --window "$window" \
            "$(px "$(awk -v a="$1" -v b="$3" -v i="$i" -v n="$5" 'BEGIN { print a + (b - a) * i / n }')")" \
            "$(py "$(awk -v a="$2" -v b="$4" -v i="$i" -v n="$5" 'BEGIN { print a + (b - a) * i / n }')")"
        sleep 0.03
    done
}
drag() { # finger down at world ($1,$2), glide to ($3,$4) in $5 steps, stay down
    xdotool mousemove --window "$window" "$(px "$1")" "$(py "$2")"
    sleep 0.05
    xdotool mousedown 1
    glide "$@"
}

# agree: waits for the first-start agreement, ticks the box low on the left of its card, then Agree beside it.
agree() {
    for _ in $(seq 80); do
        shot agreement
        is_veiled agreement && is_cream "$(colour agreement -478 -315)" && break
        sleep 0.25
    done
    is_veiled agreement || fail "the agreement did not appear"
    sleep 0.5
    tap -500 -320
    wait_for ticked 20 is_ticked -478 -315
    wait_for agree-lit 20 is_agree_ready -120 -300
    tap -120 -315
}

# pull_in: once he peeks in from the bottom edge, with only his cap showing, pulls him in by it. A busy machine may
# show him late, so a pull that did not bring him in is tried again.
pull_in() {
    sleep 4
    for _ in 1 2; do
        shot peeking
        drag 0 -380 0 60 20
        sleep 0.3
        xdotool mouseup 1
        for _ in $(seq 20); do
            shot pulled-in
            is_nose "$(colour pulled-in 0 -110)" && return 0
            sleep 0.25
        done
    done
    wait_for pulled-in 20 is_nose 0 -110
}

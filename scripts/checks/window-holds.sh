#!/usr/bin/env bash
# The real window holds what a desktop does to it. Publishes the program, moves the folder away and runs it from yet
# another folder under Xvfb. Two copies share one home: the first agrees, is pulled in and has his nose held while
# the window shrinks to 1x1 and back, while its focus goes to the other copy, and (under a window manager) while it
# is minimised and restored, four times, and while a key press hands the focus to the other copy; each time his nose
# springs back and the first new pull moves it. The second copy, started before the first agreed, agrees too. Both
# close cleanly and the preference file stays whole. Then copies are closed at several moments of the start, agreed
# (the splash, the peek-in) and fresh (the agreement), and a copy started last asks no agreement.
set -euo pipefail
cd "$(dirname "$0")/../.."
name="window holds"
source scripts/checks/xvfb.bash
source scripts/checks/face-input.bash

work=$(mktemp -d)
wm_pid=""
declare -A pid=()
cleanup() {
    for p in "${pid[@]}"; do kill "$p" 2>/dev/null || true; done
    [[ -n $wm_pid ]] && kill "$wm_pid" 2>/dev/null || true
    stop_xvfb
    [[ -n ${KEEP_SHOTS:-} ]] && cp "$work"/*.png "$KEEP_SHOTS"/ 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT
fail() {
    echo "$name: $*"
    for log in "$work"/copy-*.log; do
        [[ -s $log ]] && { echo "  $(basename "$log"):"; grep -v '^ALSA lib' "$log" | sed 's/^/  | /'; }
    done
    exit 1
}
for tool in Xvfb openbox xdotool xprop import convert python3; do
    command -v "$tool" >/dev/null || fail "needs $tool"
done

# The folder runs from anywhere: its content is found beside the program, whatever the working folder.
dotnet publish src/Tobbin.Desktop -c Release --no-build -o "$work/published" -nologo -v q >"$work/publish.log" 2>&1 ||
    { cat "$work/publish.log"; fail "the publish failed (build Release first)"; }
mkdir "$work/moved" "$work/elsewhere"
mv "$work/published" "$work/moved/Tobbin"
program=$work/moved/Tobbin/Tobbin.Desktop
close_window=$PWD/scripts/checks/close-window.py

start_xvfb "$work" 2600x800x24 + "$work/xvfb.log" || fail "Xvfb did not start"
export DISPLAY=$xvfb_display LIBGL_ALWAYS_SOFTWARE=1
home=$work/home
prefs=$home/data/Tobbin/preferences.yaml

# launch COPY HOME: a copy of the program with its own log, started from a folder that is not its own.
launch() {
    (cd "$work/elsewhere" && HOME=$2 XDG_DATA_HOME=$2/data exec "$program" >"$work/copy-$1.log" 2>&1) &
    pid[$1]=$!
}
# window_of COPY: the id of the copy's window, once it shows.
window_of() {
    local w=""
    for _ in $(seq 100); do
        w=$(xdotool search --all --onlyvisible --pid "${pid[$1]}" --name '^Tobbin$' 2>/dev/null | head -1 || true)
        [[ -n $w ]] && { echo "$w"; return; }
        kill -0 "${pid[$1]}" 2>/dev/null || fail "copy $1 ended before its window appeared"
        sleep 0.1
    done
    fail "copy $1 showed no window"
}
# close COPY WINDOW: closes the window as a user would; the copy ends by itself, with success and no error logged.
close() {
    python3 "$close_window" "$2"
    for _ in $(seq 100); do kill -0 "${pid[$1]}" 2>/dev/null || break; sleep 0.05; done
    kill -0 "${pid[$1]}" 2>/dev/null && fail "copy $1 did not end when its window was closed"
    local code=0
    wait "${pid[$1]}" || code=$?
    unset "pid[$1]"
    [[ $code == 0 ]] || fail "copy $1 ended with exit code $code"
    ! grep -qE '\[Error\]|stopped' "$work/copy-$1.log" || fail "copy $1 logged an error"
}
# answers WHEN: he is still his own: his nose is back in the middle of his face, a new pull moves it to where the
# finger goes (where his moustache showed before the pull, the nose shows under it), and he lets go.
answers() {
    for _ in $(seq 12); do
        shot "rest-$1"
        is_nose "$(colour "rest-$1" 0 -110)" && ! is_nose "$(colour "rest-$1" 150 -250)" && break
        sleep 0.25
    done
    is_nose "$(colour "rest-$1" 0 -110)" || fail "$1, his nose did not spring back before the new pull"
    is_nose "$(colour "rest-$1" 150 -250)" && fail "$1, his nose stayed under the finger's place before the pull"
    drag 0 -110 180 -260 15
    sleep 0.3
    shot "held-$1"
    is_nose "$(colour "held-$1" 150 -250)" || fail "$1, a new pull did not hold his nose"
    xdotool mouseup 1
    sleep 1.5
}
prefs_whole() {
    for _ in $(seq 40); do [[ -s $prefs ]] && break; sleep 0.25; done # a busy machine may take a while to agree
    [[ $(cat "$prefs" 2>/dev/null) == $'AgreementVersion: !int "1"\n...' ]] ||
        fail "$1, the preference file is not the agreement alone and whole: $(cat "$prefs" 2>&1)"
}

# Two copies on one home, side by side; both start before either agrees.
launch a "$home"
launch b "$home"
window_a=$(window_of a)
window_b=$(window_of b)
xdotool windowmove "$window_a" 0 0 windowmove "$window_b" 1300 0
use_window "$window_a"
agree
sleep 0.5
prefs_whole "after the first copy agreed"
pull_in
sleep 1.5

# Down to 1x1 and back while his nose is held. Only without a window manager does a window go below its minimum.
drag 0 -110 180 -260 15
xdotool windowsize "$window" 1 1
sleep 0.5
xdotool windowsize "$window" 1280 720
sleep 0.5
xdotool mouseup 1
use_window "$window"
[[ "$width x $height" == "1280 x 720" ]] || fail "the window came back as ${width}x${height}"
sleep 1
answers "after the window shrank to 1x1 and back"

# The focus goes to the other copy while his nose is held, and the button is let go there.
drag 0 -110 180 -260 15
xdotool windowfocus --sync "$window_b"
sleep 0.3
xdotool mouseup 1
xdotool windowfocus --sync "$window_a"
sleep 0.5
answers "after the focus went away with the button held"

# Minimised with his nose held, then restored; a window manager takes over the windows that are already open.
openbox --sm-disable >"$work/wm.log" 2>&1 &
wm_pid=$!
for _ in $(seq 50); do xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' && break; sleep 0.1; done
sleep 1
for try in 1 2 3 4; do
    drag 0 -110 180 -260 15
    xdotool windowminimize --sync "$window"
    for _ in $(seq 20); do xprop -id "$window" WM_STATE | grep -q Iconic && break; sleep 0.1; done
    xprop -id "$window" WM_STATE | grep -q Iconic || fail "the window manager did not minimise the window ($try)"
    sleep 1
    xdotool mouseup 1
    xdotool windowactivate --sync "$window" 2>/dev/null
    sleep 1
    answers "after minimising and restoring mid-pull ($try)"
done

# A key press hands the focus to the other copy while his nose is held; the button is let go over him, and the
# first press on his face, which also brings the focus back, holds his nose.
drag 0 -110 180 -260 15
# A busy window manager can take seconds to switch, or miss the key: press it again before giving up.
for press in 1 2; do
    xdotool key alt+Tab
    for _ in $(seq 100); do [[ $(xdotool getactivewindow) == "$window_b" ]] && break; sleep 0.1; done
    [[ $(xdotool getactivewindow) == "$window_b" ]] && break
done
[[ $(xdotool getactivewindow) == "$window_b" ]] || fail "two key presses did not hand the focus to the other copy"
sleep 0.3
xdotool mouseup 1
sleep 1
answers "after a key press took the focus mid-pull"

# The second copy still asks, as it did when it started; its agreement leaves the file whole.
use_window "$window_b"
xdotool windowactivate --sync "$window"
agree
sleep 0.5
prefs_whole "after the second copy agreed"
pull_in
close a "$window_a"
close b "$window_b"
prefs_whole "after both copies closed"

# Closed at moments of the start: the splash, the peek-in (agreed); the splash, the agreement (a fresh home).
for moment in 0.2 1 2.5 4.5; do
    launch c "$home"
    window_c=$(window_of c)
    sleep "$moment"
    close c "$window_c"
done
for moment in 0.5 2 3.5; do
    launch d "$work/fresh-$moment"
    window_d=$(window_of d)
    sleep "$moment"
    close d "$window_d"
done
prefs_whole "after the closes"

# A copy started last finds the agreement kept: after the splash he peeks in, with no veil over the paper.
launch e "$home"
use_window "$(window_of e)"
sleep 7
shot last-start
is_veiled last-start && fail "a copy started after both agreed asked for the agreement again"
close e "$window"
echo "window holds: two copies agreed on one home, he answered after 1x1, a lost focus, four minimises and a key" \
    "press mid-pull, seven closes during the start were clean and the preference file stayed whole"

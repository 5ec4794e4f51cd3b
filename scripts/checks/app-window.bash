# Starting the built program in a window on the virtual display and closing it again; sourced, not run. The caller
# sets `name` (its prefix in messages) before sourcing, and gets `work`, `window`, `width`, `height` and `app_pid`.

source scripts/checks/xvfb.bash

program=src/Tobbin.Desktop/bin/Release/net10.0/Tobbin.Desktop
work=$(mktemp -d)
app_pid=""
window=""
cleanup() {
    [[ -n $app_pid ]] && kill "$app_pid" 2>/dev/null || true
    stop_xvfb
    [[ -n ${KEEP_SHOTS:-} ]] && cp "$work"/*.png "$KEEP_SHOTS"/ 2>/dev/null; rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "$name: $*"; [[ -s $work/app.log ]] && sed 's/^/  | /' "$work/app.log"; exit 1; }

# open_app_window: the program on a fresh Xvfb screen, with a home and preferences of its own, until its window shows.
open_app_window() {
    for tool in Xvfb xdotool import convert python3; do
        command -v "$tool" >/dev/null || fail "needs $tool"
    done
    [[ -x $program ]] || fail "build the program first ($program is missing)"
    start_xvfb "$work" 1600x900x24 + "$work/xvfb.log" || fail "Xvfb did not start"
    export DISPLAY=$xvfb_display LIBGL_ALWAYS_SOFTWARE=1 HOME=$work XDG_DATA_HOME=$work/data
    "$program" >"$work/app.log" 2>&1 &
    app_pid=$!
    for _ in $(seq 100); do
        window=$(xdotool search --onlyvisible --name '^Tobbin$' 2>/dev/null | head -1 || true)
        [[ -n $window ]] && break
        kill -0 "$app_pid" 2>/dev/null || fail "the program ended before its window appeared"
        sleep 0.1
    done
    [[ -n $window ]] || fail "no window titled Tobbin appeared"
    read -r width height < <(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x([0-9]+).*/\1 \2/p')
}

# close_app_window: closes the window as a user would and checks that the program ends by itself, and cleanly.
close_app_window() {
    python3 scripts/checks/close-window.py "$window"
    for _ in $(seq 50); do kill -0 "$app_pid" 2>/dev/null || break; sleep 0.1; done
    kill -0 "$app_pid" 2>/dev/null && fail "the program did not end when its window was closed"
    local code=0
    wait "$app_pid" || code=$?
    app_pid=""
    [[ $code == 0 ]] || fail "the program ended with exit code $code"
}

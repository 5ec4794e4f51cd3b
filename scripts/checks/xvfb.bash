# The virtual display the window checks draw on; sourced, not run.

xvfb_pid=""
xvfb_display=""

# start_xvfb FOLDER SCREEN GLX LOG: starts Xvfb on a free display it picks itself, with one screen of SCREEN
# (WxHxDEPTH), OpenGL offered when GLX is "+" and left out when it is "-", and its own output in LOG. Sets
# xvfb_pid, for the caller to end it, and xvfb_display; fails when no display is ready within ten seconds.
start_xvfb() {
    local folder=$1 screen=$2 glx=$3 log=$4
    # Xvfb writes the display number to descriptor 3 once it is ready.
    Xvfb -displayfd 3 -screen 0 "$screen" "${glx}extension" GLX -nolisten tcp 3>"$folder/display" >"$log" 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 100); do [[ -s $folder/display ]] && break; sleep 0.1; done
    [[ -s $folder/display ]] || return 1
    xvfb_display=:$(head -1 "$folder/display")
}

# stop_xvfb: ends the display start_xvfb began, if any; for the caller's exit trap.
stop_xvfb() {
    [[ -n $xvfb_pid ]] && kill "$xvfb_pid" 2>/dev/null || true
}

# xvfb_work: makes the check's scratch folder, $work, and has the exit end the display and remove the folder.
xvfb_work() {
    work=$(mktemp -d)
    trap 'stop_xvfb; rm -rf "$work"' EXIT
}

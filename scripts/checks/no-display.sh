#!/usr/bin/env bash
# Without a display, or with a display that has no OpenGL, the program says so in one line and fails, rather than
# crashing or hanging.
set -euo pipefail
cd "$(dirname "$0")/../.."

program=src/Tobbin.Desktop/bin/Release/net10.0/Tobbin.Desktop
work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [[ -n $xvfb_pid ]] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

# expect NAME WORD COMMAND...: the command fails within 20 s and prints exactly one line containing WORD.
expect() {
    local name=$1 word=$2 code=0
    shift 2
    HOME=$work timeout 20 "$@" >"$work/out" 2>&1 || code=$?
    if [[ $code == 0 || $code == 124 ]] || [[ $(wc -l <"$work/out") != 1 ]] || ! grep -q "$word" "$work/out"; then
        echo "no-display: $name: expected one line about $word and a failure, got exit code $code and:"
        sed 's/^/  | /' "$work/out"
        exit 1
    fi
    echo "no-display: $name: $(cat "$work/out")"
}

expect "no display" display env -u DISPLAY -u WAYLAND_DISPLAY "$program"

Xvfb -displayfd 3 -screen 0 800x600x24 -extension GLX -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
xvfb_pid=$!
for _ in $(seq 100); do [[ -s $work/display ]] && break; sleep 0.1; done
expect "no OpenGL" OpenGL env -u WAYLAND_DISPLAY DISPLAY=":$(head -1 "$work/display")" "$program"

#!/usr/bin/env bash
# Without a display, or with a display that has no OpenGL, the program says so in one line and fails, rather than
# crashing or hanging.
set -euo pipefail
cd "$(dirname "$0")/../.."
source scripts/checks/xvfb.bash

program=src/Tobbin.Desktop/bin/Release/net10.0/Tobbin.Desktop
xvfb_work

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

start_xvfb "$work" 800x600x24 - /dev/null || { echo "no-display: Xvfb did not start"; exit 1; }
expect "no OpenGL" OpenGL env -u WAYLAND_DISPLAY DISPLAY="$xvfb_display" "$program"

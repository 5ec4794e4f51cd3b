#!/usr/bin/env bash
# Plays a short script in the real window under Xvfb, in real time, and reports how long the frames took.
set -euo pipefail
cd "$(dirname "$0")/../.."
source scripts/checks/xvfb.bash

replay=tools/Tobbin.Replay/bin/Release/net10.0/Tobbin.Replay
xvfb_work
fail() { echo "replay-window: $*"; exit 1; }

[[ -x $replay ]] || fail "build the replay first ($replay is missing)"
start_xvfb "$work" 1600x900x24 + /dev/null || fail "Xvfb did not start"

printf 'window\nsize 1280 720\nwait 1\ntap 0 0\nshot tapped\n' >"$work/script.txt"
start=$(date +%s.%N)
DISPLAY=$xvfb_display LIBGL_ALWAYS_SOFTWARE=1 HOME=$work timeout 60 "$replay" "$work/script.txt" "$work/out" \
    || fail "the replay failed"
took=$(awk -v s="$start" -v e="$(date +%s.%N)" 'BEGIN { printf "%.1f", e - s }')
frames=$(wc -l <"$work/out/trace.jsonl")
[[ $frames == 67 ]] || fail "expected 67 frames in the trace, got $frames"
grep -q '"frameMs":null' "$work/out/trace.jsonl" && fail "a frame in the window has no frameMs"
[[ -s $work/out/tapped.png ]] || fail "no shot"
median=$(grep -o '"frameMs":[0-9.]*' "$work/out/trace.jsonl" | cut -d: -f2 | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
echo "replay-window: $frames frames in ${took} s, median frame ${median} ms"

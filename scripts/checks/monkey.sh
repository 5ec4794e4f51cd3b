#!/usr/bin/env bash
# Random play on a few seeds, side by side: each run fails on an exception, a logged error, a point that is no
# number, an event, item or hidden menu that never ends, a loop left playing, or a face that is not touchable with
# the menu showing once he is left alone.
set -euo pipefail
cd "$(dirname "$0")/../.."

replay=tools/Tobbin.Replay/bin/Release/net10.0/Tobbin.Replay
seeds=(11 23 37)
seconds=120
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "monkey: $*"; exit 1; }

[[ -x $replay ]] || fail "build the replay first ($replay is missing)"
pids=()
for seed in "${seeds[@]}"; do
    printf 'seed %s\nagreed\nwait 3\nmonkey %s\n' "$seed" "$seconds" >"$work/$seed.replay"
    "$replay" "$work/$seed.replay" "$work/$seed" >"$work/$seed.log" 2>&1 &
    pids+=($!)
done
failed=0
for i in "${!seeds[@]}"; do
    if ! wait "${pids[$i]}"; then
        echo "monkey: seed ${seeds[$i]} failed: $(cat "$work/${seeds[$i]}.log")"
        failed=1
    fi
done
((failed == 0)) || exit 1
echo "monkey: ${#seeds[@]} seeds of $seconds s of play, all clean"

#!/usr/bin/env bash
# The same script gives the same trace on a quiet machine and on one whose every core is kept busy: the first start
# through the country list, a pull on his nose, and a visitor from the menu, each played twice and compared with
# the timing fields left out. The pull's sound is recorded and compared too.
set -euo pipefail
cd "$(dirname "$0")/../.."

replay=tools/Tobbin.Replay/bin/Release/net10.0/Tobbin.Replay
work=$(mktemp -d)
load=()
stop_load() {
    for pid in "${load[@]}"; do kill "$pid" 2>/dev/null || true; done
    for pid in "${load[@]}"; do wait "$pid" 2>/dev/null || true; done
    load=()
}
trap 'stop_load; rm -rf "$work"' EXIT
fail() { echo "replay-same: $*"; exit 1; }

[[ -x $replay ]] || fail "build the replay first ($replay is missing)"

cat >"$work/first-start.replay" <<'EOF'
seed 3
wait 4
until pages=InitialAgreementPage 10
click EULAButton
until pages=CountrySelectPage 5
wait 0.5
tap 0 -41
until pages=EULAPage 3
wait 0.5
click CloseButton
until pages=InitialAgreementPage 3
wait 0.5
click AgreeCheckBox
wait 0.3
click AgreeButton
wait 1
EOF
# Both of these start as a returning player does: he is pulled in by his nose and let go.
pulled_in='agreed
wait 3
down 0 0 -350
wait 0.1
move 0 0 50 0.6
wait 0.7
up 0
wait 2'
cat >"$work/pull.replay" <<EOF
seed 5
record
$pulled_in
down 0 0 -110
move 0 200 -400 0.5
wait 1
up 0
wait 1
EOF
cat >"$work/visitor.replay" <<EOF
seed 9
$pulled_in
tap 250 -150
until menu=Wait 15
wait 1
click Menu
until menu=FaceEventMenuWait01 3
click Star
until items=cStar 3
wait 3
EOF
names=(first-start pull visitor)

# play ROUND: every script at once, each into its own folder.
play() {
    local round=$1 pids=() i
    for name in "${names[@]}"; do
        "$replay" "$work/$name.replay" "$work/$round/$name" >"$work/$round-$name.log" 2>&1 &
        pids+=($!)
    done
    for i in "${!names[@]}"; do
        wait "${pids[$i]}" || fail "${names[$i]} failed when $round: $(cat "$work/$round-${names[$i]}.log")"
    done
}

play quiet

# Every core kept busy while the second round plays; the load ends by itself should anything here hang.
for ((i = 0; i < $(nproc); i++)); do
    timeout 600 sh -c 'while :; do :; done' &
    load+=($!)
done
play busy
stop_load

# Each trace without the fields that measure time or memory, which differ from run to run by nature.
strip() {
    python3 - "$1" <<'EOF'
import json, sys
for line in open(sys.argv[1]):
    frame = json.loads(line)
    for field in ("stepMs", "bytes", "frameMs"):
        frame.pop(field, None)
    print(json.dumps(frame, sort_keys=True))
EOF
}
for name in "${names[@]}"; do
    strip "$work/quiet/$name/trace.jsonl" >"$work/$name.quiet"
    strip "$work/busy/$name/trace.jsonl" >"$work/$name.busy"
    if ! cmp -s "$work/$name.quiet" "$work/$name.busy"; then
        echo "replay-same: $name played differently on a busy machine (quiet <, busy >):"
        diff "$work/$name.quiet" "$work/$name.busy" | head -n 8 | cut -c 1-400
        exit 1
    fi
done
cmp -s "$work/quiet/pull/audio.wav" "$work/busy/pull/audio.wav" || fail "the pull sounded different on a busy machine"

echo "replay-same: ${#names[@]} scripts played alike on a quiet and a busy machine"

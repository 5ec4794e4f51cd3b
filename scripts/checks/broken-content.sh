#!/usr/bin/env bash
# A broken content file stops the start with an error that names the file and the entry, instead of a toy that
# silently misbehaves. Runs the replay (which starts exactly as the window does) on a copy with one file broken.
set -euo pipefail
cd "$(dirname "$0")/../.."

build=tools/Tobbin.Replay/bin/Release/net10.0
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "broken-content: $*"; exit 1; }

[[ -x $build/Tobbin.Replay ]] || fail "build the replay first"
cp -r "$build" "$work/app"
printf -- '--- !MixerSettings\nGroups:\n  Master: { Volum: -3 }\n' >"$work/app/content/sound/Mixer.asset"
printf 'wait 0.1\n' >"$work/script.txt"
code=0
HOME=$work timeout 60 "$work/app/Tobbin.Replay" "$work/script.txt" "$work/out" >"$work/log" 2>&1 || code=$?
[[ $code == 1 ]] || { sed 's/^/  | /' "$work/log"; fail "expected exit code 1, got $code"; }
grep -q "Mixer.asset" "$work/log" && grep -q "Volum" "$work/log" \
    || { sed 's/^/  | /' "$work/log"; fail "the error does not name the file and the entry"; }
echo "broken-content: $(head -1 "$work/log")"

#!/usr/bin/env bash
# Bakes the face's effects and voices from their text sources into the Ogg files beside them.
# Pass part of a cue name to bake only the cues whose names hold it.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! command -v oggenc >/dev/null; then
    echo "oggenc is missing: install Debian's vorbis-tools" >&2
    exit 1
fi
dotnet run -c Release --project tools/Tobbin.Bake -- sound "$@"

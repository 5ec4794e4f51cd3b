#!/usr/bin/env bash
# The face model's frame under a two-finger pull keeps to its budget. Timed here, after the test run and alone,
# because tests running beside it on the same cores would be timed too.
set -euo pipefail
cd "$(dirname "$0")/../.."

log=$(TOBBIN_FRAME_BUDGET=1 dotnet test tests/Tobbin.Tests/Tobbin.Tests.csproj -c Release --no-build -nologo \
    --filter "FullyQualifiedName~FaceFrameBenchmarkTests" --logger "console;verbosity=detailed" 2>&1) || true
grep -E "^ +(round|[0-9]+ vertices)|median frame" <<<"$log" | sort -u
grep -q "Test Run Successful" <<<"$log"

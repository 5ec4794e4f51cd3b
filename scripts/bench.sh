#!/usr/bin/env bash
# Times the toy's hot paths in Release and prints one table. Run it alone: other work on the same cores is timed too.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run -c Release --project tools/Tobbin.Bench

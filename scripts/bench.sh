#!/usr/bin/env bash
# Times the toy in Release and prints one table: the whole step in six situations, then the real window on a
# virtual display. Run it alone: other work on the same cores is timed too.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Tobbin.Desktop -c Release -nologo -v q >/dev/null
dotnet build tools/Tobbin.Bench -c Release -nologo -v q >/dev/null
dotnet run -c Release --no-build --project tools/Tobbin.Bench -- "$PWD/src/Tobbin.Desktop/bin/Release/net10.0/Tobbin.Desktop"

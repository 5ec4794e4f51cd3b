#!/usr/bin/env bash
# Builds, checks formatting, runs every test and the real window under Xvfb, and ends with "N passed, N failed".
# Installs the Debian packages it lacks when it may (as root with apt-get).
set -euo pipefail
cd "$(dirname "$0")/.."

need=(xvfb xdotool imagemagick python3 x11-utils libgl1-mesa-dri libglx-mesa0 openbox)
missing=()
for p in "${need[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
if ((${#missing[@]})); then
    if [[ $(id -u) == 0 ]] && command -v apt-get >/dev/null; then
        echo "installing ${missing[*]}"
        apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    else
        echo "missing Debian packages (install them for the window test): ${missing[*]}"
    fi
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet tool restore >/dev/null
dotnet build Tobbin.slnx -c Release -nologo -v q
dotnet csharpier check . >/dev/null || { echo "formatting differs: run 'dotnet csharpier format .'"; exit 1; }

passed=0
failed=0
log=$(mktemp)
trap 'rm -f "$log"' EXIT
dotnet test Tobbin.slnx -c Release --no-build -nologo 2>&1 | tee "$log" || true
while read -r f p; do
    failed=$((failed + f))
    passed=$((passed + p))
done < <(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+).*/\1 \2/p' "$log")
if grep -qE '^\s*(Failed|error) ' "$log" && ((failed == 0)); then failed=1; fi

for check in scripts/checks/*.sh; do
    [[ -e $check ]] || continue
    if bash "$check"; then passed=$((passed + 1)); else failed=$((failed + 1)); echo "FAILED: $check"; fi
done

echo "$passed passed, $failed failed"
((failed == 0))

#!/usr/bin/env bash
# The toy brings its own fonts. On a machine without a single font the agreement page in Japanese, Korean and
# traditional Chinese draws exactly what it draws on a machine with them; and with its own fonts taken away too,
# the real window still starts and closes cleanly, warning once.
set -euo pipefail
cd "$(dirname "$0")/../.."
name=no-fonts
source scripts/checks/app-window.bash

replay=tools/Tobbin.Replay/bin/Release/net10.0
[[ -f $replay/Tobbin.Replay.dll ]] || fail "build the replay first ($replay is missing)"

# A font configuration whose only folder is empty: the system has no font at all.
mkdir -p "$work/empty"
cat >"$work/fonts.conf" <<EOF
<?xml version="1.0"?>
<fontconfig><dir>$work/empty</dir><cachedir>$work/cache</cachedir></fontconfig>
EOF

# agreement TAG RUN [ENV...]: the first start's page in TAG's language, shot as $work/RUN-TAG.png.
agreement() {
    local tag=$1 run=$2 code=0
    shift 2
    printf 'locale %s\nwait 3\nshot page\n' "$tag" >"$work/$tag.replay"
    env "$@" dotnet "$replay/Tobbin.Replay.dll" "$work/$tag.replay" "$work/$run-$tag" >"$work/app.log" 2>&1 || code=$?
    [[ $code == 0 ]] || fail "the $tag replay ($run) ended with exit code $code"
    grep -q "no font has" "$work/app.log" && fail "the $tag page ($run) has a character no shipped font has"
    mv "$work/$run-$tag/page.png" "$work/$run-$tag.png"
}

for tag in ja-JP ko-KR zh-Hant-TW; do
    agreement "$tag" system
    agreement "$tag" bare FONTCONFIG_FILE="$work/fonts.conf"
    cmp -s "$work/system-$tag.png" "$work/bare-$tag.png" ||
        fail "the $tag page draws differently without the system's fonts"
done
echo "$name: the agreement page in ja-JP, ko-KR and zh-Hant-TW draws the same with and without the system's fonts"

# The program without its fonts, on a machine without fonts.
cp -r "$(dirname "$program")" "$work/bare-program"
rm -f "$work/bare-program/content/fonts/"*.ttf "$work/bare-program/content/fonts/"*.otf
program=$work/bare-program/Tobbin.Desktop
export FONTCONFIG_FILE=$work/fonts.conf
open_app_window
sleep 4
kill -0 "$app_pid" 2>/dev/null || fail "the program without any font ended on its own"
close_app_window
warnings=$(grep -c "no font has" "$work/app.log" || true)
[[ $warnings == 1 ]] || fail "expected one warning about missing fonts, got $warnings"
echo "$name: without any font the window started, played 4 s and closed cleanly, warning once"

#!/usr/bin/env bash
# A hand-written or damaged preference file never stops the start. The program starts in a window on each of: a
# plain file as a person writes it (read, so no agreement is asked), garbage, fifty thousand nested brackets and a
# file of 1.2 GB. It keeps running, closes cleanly, and every damaged file is still there beside the new one, even
# after the agreement is given and saved again.
set -euo pipefail
cd "$(dirname "$0")/../.."
name="damaged preferences"
source scripts/checks/app-window.bash
source scripts/checks/face-input.bash

folder=$work/data/Tobbin
prefs=$folder/preferences.yaml

# start_on: the program on a fresh screen with the preference file as the caller left it; he plays for a while.
start_on() {
    open_app_window
    use_window "$window"
    sleep 7
    kill -0 "$app_pid" 2>/dev/null || fail "$1: the program ended"
    ! grep -qE '\[Error\]|stopped' "$work/app.log" || fail "$1: the program logged an error"
}
# finish: closes the window cleanly and leaves the next start a fresh screen and folder.
finish() {
    close_app_window
    stop_xvfb
    rm -rf "$work/data"
}
# kept_beside CASE COPY: the damaged file was moved aside whole.
kept_beside() {
    cmp -s "$2" "$prefs.damaged" || fail "$1: the damaged file was not kept as preferences.yaml.damaged"
}

mkdir -p "$folder"
printf 'AgreementVersion: 1\n...\n' >"$prefs"
start_on "a plain file"
for _ in $(seq 30); do # past the splash, to where the agreement would show
    shot plain
    is_veiled plain && fail "a plain file: its agreement was not read, the agreement was asked again"
    sleep 0.25
done
[[ $(cat "$prefs") == $'AgreementVersion: 1\n...' ]] || fail "a plain file: it changed without a save"
finish

mkdir -p "$folder"
printf '\001\377 garbage [[[' | tee "$work/garbage" >"$prefs"
start_on "garbage"
agree
for _ in $(seq 40); do [[ -s $prefs ]] && break; sleep 0.25; done
[[ $(cat "$prefs" 2>/dev/null) == $'AgreementVersion: !int "1"\n...' ]] || fail "garbage: the agreement was not saved"
kept_beside garbage "$work/garbage"
finish

mkdir -p "$folder"
{ head -c 50000 /dev/zero | tr '\0' '['; printf '\n...\n'; } | tee "$work/deep" >"$prefs"
start_on "deep brackets"
kept_beside "deep brackets" "$work/deep"
finish

mkdir -p "$folder"
truncate -s 1200M "$prefs" # sparse: it costs the disk nothing
start_on "a huge file"
[[ $(stat -c %s "$prefs.damaged" 2>/dev/null) == 1258291200 ]] || fail "a huge file: it was not kept beside"
finish

echo "damaged preferences: a plain file was read; garbage, deep brackets and a 1.2 GB file each started the toy" \
    "with empty settings and were kept beside, also after agreeing"

#!/usr/bin/env bash
# Plays the first minute of a new user in a real window under Xvfb: ticks and accepts the agreement, waits for
# Tobbin to peek in from the bottom, pulls him in by his cap, drags his nose out and lets it go, and checks each step
# by the colour under the finger. Then closes the window and checks the exit code.
set -euo pipefail
cd "$(dirname "$0")/../.."
name="face window"
source scripts/checks/app-window.bash
source scripts/checks/face-input.bash
open_app_window
use_window "$window"

agree
pull_in

# Drag his nose out and down to the right, and hold it there: the nose follows the finger.
sleep 2
drag 0 -110 180 -260 20
sleep 0.3
shot nose-held
held=$(colour nose-held 150 -250)
is_nose "$held" || fail "the held nose did not follow the finger (at (150, -250): $held)"
xdotool mouseup 1
sleep 1.5
wait_for nose-home 12 is_nose 0 -110

close_app_window
echo "face window: agreed, pulled Tobbin in by his cap, stretched his nose to (150, -250) and saw it spring home"

#!/usr/bin/env bash
# Plays the real program with a real pointer: once drawn with OpenGL, once on the CPU.
set -euo pipefail
program=$1
source "$(dirname "$0")/window.sh"

if env -u DISPLAY -u WAYLAND_DISPLAY timeout $patience_seconds dotnet "$program" --data "$work/data" >"$work/blind.log" 2>&1; then
  fail "the game started without a display"
fi
grep -q 'needs a display' "$work/blind.log" || fail "a missing display was not explained"

start_display
use_free_ports

# From a visitor's lobby to a new guest account: "Sign in", then "Play as a guest".
sign_in_as_guest() {
  expect "$1" "Scene: Home"
  press "$1" "Scene: Home" 380,20 0,-35
  compgen -G "$work/data/profiles/$1/packages/*flags.data" >/dev/null || fail "$1 did not download the flags"
}

launch ann 1365
expect ann "Drawing with OpenGL"
sign_in_as_guest ann

# The second window plays on the server of the first.
SDL_OPENGL_LIBRARY=none launch bob 1024
expect bob "Drawing on the CPU"
sign_in_as_guest bob

# When the first closes, the second starts a server of its own and carries on.
quit ann
expect bob "Scene: ReconnectionScene"
expect bob "Scene: Home"
quit bob

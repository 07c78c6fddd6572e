#!/usr/bin/env bash
# Plays the real program with a real pointer, in two windows: one drawn with OpenGL, one on the CPU.
# PROGRAM is Drovan.Desktop.dll, or the program of a published folder.
set -euo pipefail
program=$1
source "$(dirname "$0")/window.sh"

if env -u DISPLAY -u WAYLAND_DISPLAY timeout $patience_seconds "${launcher[@]}" --data "$work/data" >"$work/blind.log" 2>&1; then
  fail "the game started without a display"
fi
grep -q 'needs a display' "$work/blind.log" || fail "a missing display was not explained"

start_display
use_free_ports

# From a visitor's lobby to a new guest account: "Sign in", then "Play as a guest".
sign_in_as_guest() {
  press "$1" "Scene: Home" 380,20 0,-35
  compgen -G "$work/data/profiles/$1/packages/*flags.data" >/dev/null || fail "$1 did not download the flags"
}

# As a visitor, against the computer: "Play offline", then "Play", to the summary, and "Home".
play_offline() {
  press "$1" "Scene: CustomPlayers" 130,19
  press "$1" "Scene: Match" 0,-316
  play_until "Panel: Game/Match Summary Panel" "$1"
  press "$1" "Scene: Home" 364,-154
}

# "Play online" takes both to the same room, where they meet, since no bot comes so soon; they play to the result.
play_online() {
  local player
  for player in "$@"; do
    press "$player" "Scene: Limbo" -262,19
  done
  for player in "$@"; do
    expect "$player" "Scene: Match"
  done
  play_until "Panel: Game/Match Summary Result Panel" "$@"
}

launch ann 1365
expect ann "Drawing with OpenGL"
expect ann "Scene: Home"
play_offline ann
sign_in_as_guest ann
offline_moves=$(moves_of ann | wc -l)

# The second window plays on the server of the first.
SDL_OPENGL_LIBRARY=none launch bob 1024
expect bob "Drawing on the CPU"
expect bob "Scene: Home"
sign_in_as_guest bob

play_online ann bob
[[ "$(moves_of ann | tail -n +$((offline_moves + 1)))" == "$(moves_of bob)" ]] || fail "the two windows saw other moves"
echo "ann, bob: the same $(moves_of bob | wc -l) moves"

# When the first closes, the second leaves the result, starts a server of its own and carries on.
quit ann
expect bob "Scene: ReconnectionScene"
expect bob "Scene: Home"
quit bob

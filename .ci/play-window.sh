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

launch ann 1365
expect ann "Drawing with OpenGL"

SDL_OPENGL_LIBRARY=none launch bob 1024
expect bob "Drawing on the CPU"

quit bob
quit ann

# Helpers for driving the real program: a virtual display, windows in it, and waiting for what they log.
# Set $program to Drovan.Desktop.dll or to a published program first. Everything started here ends with the calling script.

readonly patience_seconds=60
if [[ $program == *.dll ]]; then launcher=(dotnet "$program"); else launcher=("$program"); fi
work=$(mktemp -d)
declare -A process_of=() window_of=() lines_seen_of=()

finish() {
  local status=$?
  jobs -p | xargs -r kill 2>/dev/null || true
  wait
  ((status == 0)) || tail -n 40 "$work"/*.log >&2
  rm -rf "$work"
}
trap finish EXIT

fail() {
  echo "FAILED: $*" >&2
  if [[ -n ${DISPLAY:-} ]] && command -v import >/dev/null; then
    mkdir -p artifacts
    import -window root artifacts/window-failure.png && echo "The display as it was: artifacts/window-failure.png" >&2
  fi
  exit 1
}

# wait_until WHAT COMMAND...
wait_until() {
  local what=$1 deadline=$((SECONDS + patience_seconds))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain for $what"
    sleep 0.1
  done
}

start_display() {
  Xvfb -displayfd 3 -screen 0 2800x1200x24 -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
  wait_until "the display" test -s "$work/display"
  export DISPLAY=":$(<"$work/display")" SDL_AUDIO_DRIVER=dummy LANG=en_US.UTF-8
  unset WAYLAND_DISPLAY
}

# Moves the game's own server off its usual ports, where a developer may have one running, and keeps bots out of the
# waiting room long enough for two windows to meet there.
use_free_ports() {
  mkdir -p "$work/data/server"
  echo '{ "Matchmaking": { "BotDelay": "00:10:00" } }' >"$work/data/server/server.json"
  node -e '
    const [game, pages] = [0, 0].map(port => require("net").createServer().listen(port));
    console.log(JSON.stringify({ ServerPort: game.address().port, HttpPort: pages.address().port }));
    game.close();
    pages.close();' >"$work/data/client.json"
}

# launch PLAYER WIDTH: opens a window 768 pixels high, so that a pixel is a unit, beside any that is open already.
launch() {
  local player=$1 width=$2 left=$((${#process_of[@]} * 1400))
  "${launcher[@]}" --data "$work/data" --profile "$player" --size "${width}x768" >"$work/$player.log" 2>&1 &
  process_of[$player]=$!
  lines_seen_of[$player]=0
  wait_until "the window of $player" has_window "$player"
  xdotool windowmove --sync "${window_of[$player]}" "$left" 0
}

has_window() {
  window_of[$1]=$(xdotool search --all --onlyvisible --pid "${process_of[$1]}" --name Drovan 2>/dev/null)
}

# expect PLAYER TEXT: waits for a line that begins with the text, after the line last expected.
expect() {
  wait_until "\"$2\" from $1" has_logged "$@"
  echo "$1: $2"
}

has_logged() {
  local line
  line=$(awk -v seen="${lines_seen_of[$1]}" -v text="$2" 'NR > seen && index($0, text) == 1 { print NR; exit }' "$work/$1.log")
  [[ -n $line ]] && lines_seen_of[$1]=$line
}

# click PLAYER X Y: in the game's units, from the centre with y up.
click() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "${window_of[$1]}")"
  xdotool windowfocus --sync "$WINDOW" mousemove --window "$WINDOW" $((WIDTH / 2 + $2)) $((HEIGHT / 2 - $3)) click 1
}

# press PLAYER TEXT X,Y...: clicks the points in turn until the text is logged, since a curtain may cover them at first.
press() {
  wait_until "\"$2\" after $1 pressed ${*:3}" click_and_look "$@"
  echo "$1: $2"
}

click_and_look() {
  local point
  for point in "${@:3}"; do
    click "$1" "${point%,*}" "${point#*,}"
    for _ in {1..20}; do
      has_logged "$1" "$2" && return
      sleep 0.1
    done
  done
  return 1
}

# The board's columns, in the game's units, and a height inside it.
readonly columns_x=(-263 -159 -55 49 153 257 361) board_y=-16

# play_until TEXT PLAYER...: each player clicks the columns in turn, left to right, until each has logged the text.
# A click out of turn or on a full column does nothing, so whoever is on turn moves, and the board fills at the latest.
play_until() {
  local text=$1 deadline=$((SECONDS + 4 * patience_seconds)) column=0 player
  local -A done_of=()
  shift
  while ((${#done_of[@]} < $#)); do
    ((SECONDS < deadline)) || fail "the match did not end with \"$text\" for ${*}"
    for player in "$@"; do
      [[ -n ${done_of[$player]:-} ]] && continue
      if has_logged "$player" "$text"; then
        done_of[$player]=1
        echo "$player: $text"
      else
        click "$player" "${columns_x[column]}" "$board_y"
      fi
    done
    column=$(((column + 1) % ${#columns_x[@]}))
    sleep 0.4
  done
}

# moves_of PLAYER: the moves that the player's window has shown, in order.
moves_of() {
  grep '^Move: ' "$work/$1.log" || true
}

# quit PLAYER: the game must end cleanly, having logged no exception.
quit() {
  kill "${process_of[$1]}"
  wait "${process_of[$1]}" || fail "$1 ended with status $?"
  unset "process_of[$1]"
  ! grep -q 'Exception' "$work/$1.log" || fail "$1 logged an exception"
}

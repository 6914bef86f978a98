# The words of .ci/play: starting the game on the current display, acting on its window and checking what it does.

game=src/Pendrake.Desktop/bin/Release/net10.0/Pendrake.Desktop
screens=artifacts/screens
patience=60
scratch=$(mktemp -d)
data=$scratch/data
log=$scratch/output
telemetry=$data/telemetry.jsonl
game_pid=

mkdir -p "$screens"
touch "$log"
openbox --sm-disable --startup "touch $scratch/managed" >/dev/null 2>&1 &
manager_pid=$!
trap 'kill -KILL $game_pid 2>/dev/null || true; kill $manager_pid; rm -rf "$scratch"' EXIT

step() { echo "== $*"; }

fail() {
  cat "$log"
  echo "FAILED: $*"
  exit 1
}

# wait_for WHAT COMMAND...: repeats the command until it succeeds.
wait_for() {
  local deadline=$((SECONDS + patience))
  until "${@:2}"; do
    ((SECONDS < deadline)) || fail "waited in vain for $1"
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Pendrake Slots$' 2>/dev/null); }

has_ended() { ! kill -0 "$game_pid" 2>/dev/null; }

# launch_game [OPTION...]: every launch uses the same data folder and begins a new log.
launch_game() {
  wait_for "the window manager" test -e "$scratch/managed"
  : >"$log"
  "$game" --data "$data" --size 1280x720 "$@" >"$log" 2>&1 &
  game_pid=$!
}

start_game() {
  launch_game "$@"
  wait_for "the window" find_window
}

# expect_log PATTERN
expect_log() { wait_for "'$1' in the log" grep -qE -e "$1" "$log"; }

# A blank window has a handful of colours, and any real screen has thousands.
# Given a window that has gone, import would wait for someone to click on another.
shows_picture() { timeout 10 import -silent -window "$window" "$1" && (($(identify -format %k "$1") > 1000)); }

# expect_picture NAME
expect_picture() { wait_for "a picture in the window" shows_picture "$screens/$1.png"; }

# click X Y: in pixels from the window's top left.
click() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 click 1 sleep 0.3; }

# click_until PATTERN FILE X Y: a click may come before its button does, so it is repeated until the file tells of its effect.
click_until() { wait_for "'$1' after clicking at $3,$4" found_or_click "$@"; }

found_or_click() {
  grep -sqE -e "$1" "$2" && return
  click "$3" "$4"
  return 1
}

# press KEY: by its X name, such as Escape.
press() { timeout "$patience" xdotool windowactivate --sync "$window" key "$1" sleep 0.3; }

resize() { timeout "$patience" xdotool windowsize --sync "$window" "$1" "$2" sleep 0.5; }

minimise() {
  xdotool windowminimize "$window"
  expect_log Minimised
}

restore() {
  xdotool windowactivate "$window"
  expect_log Restored
}

expect_clean_end() {
  wait_for "the game to end" has_ended
  wait "$game_pid" || fail "the game ended with code $?"
  game_pid=
  grep -q 'Closed\.' "$log" || fail "the game did not close in good order"
  ! grep -qE '\[(Error|Exception)\]' "$log" || fail "the game logged an error"
}

close_game() {
  press alt+F4
  expect_clean_end
}

terminate_game() {
  kill "$game_pid"
  expect_clean_end
}

# expect_refusal TEXT COMMAND...: the command fails, having printed one line that holds the text.
expect_refusal() {
  local said
  ! said=$(timeout "$patience" "${@:2}" 2>&1) || fail "'${*:2}' did not fail"
  [[ $said == *"$1"* && $said != *$'\n'* ]] || fail "'${*:2}' said: $said"
}

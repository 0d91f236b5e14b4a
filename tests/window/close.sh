#!/usr/bin/env bash
# The window's close under a window manager, sent as a player sends it (Alt+F4, or the manager's own close): on the menu with
# everything saved it closes at once; in a run it pauses and asks whether to leave the run; with progress that a full disk
# kept from the save it asks the quit question that says so. What each showed goes to the folder given, if one is.
#   close.sh [SHOTS]
shots=${1:+$(mkdir -p "$1" && cd "$1" && pwd)}
source "$(dirname "$0")/common.sh"
set -m

sudo=$([[ $EUID == 0 ]] || echo sudo)
if ! command -v openbox >/dev/null || ! command -v wmctrl >/dev/null; then
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq openbox wmctrl >/dev/null
fi
openbox >/dev/null 2>&1 &
await wmctrl -m

# A folder of 2 MB of its own, so that it can be filled up.
mkdir saves
if $sudo mount -t tmpfs -o size=2m tmpfs saves 2>/dev/null; then
  small_disk=yes
  trap 'jobs -p | xargs -r kill; $sudo umount -l "$scratch/saves"; rm -rf "$scratch"' EXIT
fi

begin() {
  "$game" --settings offline.yaml --data-dir saves --size 1280x720 >game.out 2>&1 &
  pid=$!
  await grep -q "The title shows." game.out
  await window
  xdotool windowactivate --sync "$(window)"
}

shoot() {
  [[ -n $shots ]] && command -v import >/dev/null && import -window root "$shots/$1.png"
  return 0
}

# Presses Enter, as a player at the keyboard would, and lets what it brings up come in.
enter() { xdotool key Return sleep "${1:-2}"; }

# Clicks a point of the window, in its own pixels.
click() { xdotool mousemove --window "$(window)" "$1" "$2" click 1 sleep 2; }

# The game has ended by itself within a few seconds, with code 0.
ended() {
  local tenths
  for tenths in $(seq 50); do kill -0 $pid 2>/dev/null || break; sleep 0.1; done
  took=$((tenths / 10)).$((tenths % 10))
  kill -0 $pid 2>/dev/null && fail "$1: the game is still running"
  wait $pid || fail "$1: the game ended with code $?"
}

# It still runs some seconds after the close, waiting for an answer.
asks() {
  sleep 3
  kill -0 $pid 2>/dev/null || fail "$1: the game closed without asking"
  shoot "$1"
  echo "$1: the game asks"
}

# A new player offline: the menu says so first, then the close comes with nothing to lose.
begin
sleep 7
enter
shoot menu
xdotool key alt+F4
ended "menu"
echo "menu: Alt+F4 closed the game within $took s"

# Into the tutorial with the keyboard; the close in the run pauses it and asks as leaving does.
begin
sleep 7
enter
enter 4
shoot running
wmctrl -c Quorvane
asks run
wmctrl -c Quorvane
sleep 1
click 500 460
kill -0 $pid 2>/dev/null || fail "run: Stay closed the game"
shoot stayed
wmctrl -c Quorvane
sleep 2
click 780 460
ended "run"
echo "run: Stay kept the run paused, Leave closed the game"
said=$("$playtest" save saves) || fail "the save cannot be read: $said"
echo "save after the run: $said"

if [[ -z ${small_disk-} ]]; then
  echo "full disk: not tried, since this user cannot mount a small folder"
  exit 0
fi

# The disk fills up: what the start writes back is kept in memory, and the close on the menu asks before it is lost.
dd if=/dev/zero of=saves/filler bs=4k 2>/dev/null || true
begin
sleep 7
enter
shoot full-disk-menu
xdotool key alt+F4
asks full-disk
click 780 460
ended "full disk"
echo "full disk: Quit closed the game"
said=$("$playtest" save saves) || fail "the save cannot be read after the full disk: $said"
echo "save after the full disk: $said"

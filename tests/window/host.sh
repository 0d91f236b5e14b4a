#!/usr/bin/env bash
# The executable as a user meets it: bad input, signals, a second copy, and clicks shorter than a frame.
source "$(dirname "$0")/common.sh"
set -m # without job control, background jobs ignore SIGINT

refuses() {
  local expected=$1 said
  shift
  said=$(timeout 30 "$@" 2>&1) && fail "should be refused: $*"
  [[ $said == *"$expected"* && $said != *$'\n'* ]] || fail "expected one line with '$expected', got: $said"
  echo "refused: $said"
}

offline=(--settings offline.yaml --data-dir saves)
echo 'probeUrls: x' >faulty.yaml
refuses "--frobnicate" "$game" "${offline[@]}" --frobnicate
refuses "not a size" "$game" "${offline[@]}" --size big
refuses "needs a display" env -u DISPLAY -u WAYLAND_DISPLAY "$game" "${offline[@]}"
refuses "needs OpenGL 3.3" env MESA_GL_VERSION_OVERRIDE=2.1 "$game" "${offline[@]}"
refuses "cannot be used" "$game" --settings offline.yaml --data-dir offline.yaml/saves
refuses "faulty.yaml:1:" "$game" --settings faulty.yaml --data-dir saves
refuses "cannot be read" "$game" --settings absent.yaml --data-dir saves

for signal in INT TERM; do
  "$game" "${offline[@]}" &
  pid=$!
  await window
  refuses "already running" "$game" "${offline[@]}"
  kill -$signal $pid
  wait $pid || fail "SIG$signal ended the game with code $?"
  echo "SIG$signal: exit code 0"
done

"$playtest" presses saves >presses.txt &
pid=$!
await grep -q ready presses.txt
xdotool mousemove --window "$(window)" 100 19
for _ in $(seq 20); do xdotool mousedown 1 mouseup 1 sleep 0.05; done
sleep 1
kill $pid
wait $pid
presses=$(grep -c 'press at 100 700' presses.txt) || true
echo "$presses of 20 clicks arrived"
[[ $presses == 20 ]] || fail "clicks were lost"

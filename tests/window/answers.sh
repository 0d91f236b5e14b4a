#!/usr/bin/env bash
# The game against a stand-in for the addresses that it asks, and on damaged files of its own: it must reach its title in
# time, keep the daily reward going and what the player owns, and never flood its log.
#   answers.sh [FOLDER]    a published folder; by default the Release build
[[ -n ${1:-} ]] && GAME=$(cd "$1" && pwd)/Quorvane
source "$(dirname "$0")/common.sh"
set -m

python3 "$root/tests/window/standin.py" >port.txt &
await test -s port.txt
web=http://127.0.0.1:$(cat port.txt)
today=$(date +%F)

# Starts the game on a data folder and waits for its title:  begin FOLDER PROBE TIME VERSION
begin() {
  printf 'probeUrl: "%s"\nworldTimeUrl: "%s"\nversionUrl: "%s"\n' "$2" "$3" "$4" >"$1.yaml"
  started=$SECONDS
  "$game" --settings "$1.yaml" --data-dir "$1" >"$1.out" 2>&1 &
  pid=$!
  await grep -q "The title shows." "$1.out"
  took=$((SECONDS - started))
}

# Ends the game once the menu has come in, as a player closing it would, and checks that it ended well.
finish() {
  sleep 3
  kill -TERM $pid
  wait $pid || fail "the game on $1 ended with code $?"
  ! grep -q "^error" "$1/Quorvane.log" || fail "errors on $1: $(grep '^error' "$1/Quorvane.log" | head -3)"
}

# Collects the reward that the menu offers, with the keyboard, once the intro has brought it up.
collect() {
  sleep 5
  xdotool key --window "$(window)" Return sleep 1.5 key --window "$(window)" Return sleep 3
}

preference() { python3 -c "import json,sys; print(json.load(open(sys.argv[1])).get(sys.argv[2]))" "$1/Preferences.json" "$2"; }

# A new player's folder, played once offline, so that the next start counts as a return.
returning() {
  begin "$1" "" "" ""
  finish "$1"
  printf '%s' "$2" >"$1/Preferences.json"
  rm -f "$1/Preferences.json.bak"
}

for where in 'file:///etc/passwd' 'data:text/plain,x' 'file://x/y'; do
  begin redirect "$web/to?where=$where" "" "$web/to?where=$where"
  echo "sent on to $where, the title showed after $took s"
  ((took <= 5)) || fail "the title took $took s"
  finish redirect
  rm -rf redirect
done

returning future '{ "LastGivenReward": 1, "LastPlayYear": 9999, "LastPlayMonth": 12, "LastPlayDay": 30 }'
begin future "$web/" "$web/time/$today" ""
collect
finish future
[[ $(preference future LastGivenReward) == 2 && $(preference future LastPlayYear) == "${today:0:4}" ]] \
  || fail "after a date in 9999, today's reward was not given: $(cat future/Preferences.json)"
echo "after a date in 9999, today's reward 2 was given"

returning far '{}'
begin far "$web/" "$web/time/9999-12-30" ""
collect
finish far
[[ $(preference far LastPlayYear) != 9999 ]] || fail "a reply in 9999 was stored"
echo "a reply in 9999 gave no reward and was not stored"

returning gift '{ "LastGivenReward": 4 }'
begin gift "$web/" "$web/time/$today" ""
collect
finish gift
said=$("$playtest" save gift)
[[ $said == *"gifts [Corgi]"* ]] || fail "the fifth reward gave no corgi: $said"
printf '{ "LastGivenRew' >gift/Preferences.json
printf '\377' >gift/Preferences.json.bak
begin gift "" "" ""
finish gift
said=$("$playtest" save gift)
[[ $said == *"gifts [Corgi]"* ]] || fail "damaged preferences took the corgi away: $said"
echo "damaged preferences and their backup kept the corgi: $said"

for number in -10 2147483647 '"seven"'; do
  returning damaged "{ \"LastGivenReward\": $number }"
  begin damaged "$web/" "$web/time/$today" ""
  collect
  finish damaged
  given=$(preference damaged LastGivenReward)
  ((given >= 1 && given <= 1000)) || fail "with $number as the last reward, $given was stored"
  echo "with $number as the last reward, reward $given was given and stored"
  rm -rf damaged
done

for holes in '{"Channels": null, "Scheduled": null}' '{"Channels": [null], "Scheduled": [null]}'; do
  mkdir -p holed
  printf '%s' "$holes" >holed/notification-service.json
  begin holed "" "" ""
  sleep 10
  finish holed
  size=$(stat -c %s holed/Quorvane.log)
  ((size < 20000)) || fail "$holes left $size bytes of log"
  grep -q '"Scheduled": \[' holed/notification-service.json && ! grep -q 'null\]' holed/notification-service.json \
    || fail "$holes was not written whole again: $(cat holed/notification-service.json)"
  echo "$holes left $size bytes of log and was written whole again"
  rm -rf holed
done

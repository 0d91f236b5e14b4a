#!/usr/bin/env bash
# A published folder, started from somewhere else on a fresh data folder, offline: it must reach the title and end cleanly.
# Then the odd things a data folder can hold: links, pipes, a huge save, a folder in place of the save, a full disk.
#   published.sh FOLDER
folder=$(cd "$1" && pwd)
GAME=$folder/Quorvane source "$(dirname "$0")/common.sh"
set -m

[[ -f $folder/licences/Inter.txt && -f $folder/licences/SDL3.txt ]] || fail "the licences are missing from $folder"
start=$SECONDS
"$game" --settings offline.yaml --data-dir saves >out.txt 2>&1 &
pid=$!
await grep -q "The title shows." out.txt
echo "the published game showed its title after about $((SECONDS - start)) s"
# Past the main scene's load, which a signal in the middle of would cut short.
sleep 1
kill -TERM $pid
wait $pid || fail "the published game ended with code $?"
[[ -f saves/Quorvane.log ]] || fail "no log in the data folder"
! grep -q "^error" out.txt || fail "errors: $(grep '^error' out.txt)"

# Plays to the title in a data folder, then ends the game with SIGTERM, which must take less than a second.
title_then_term() {
  local dir=$1 out=$1.txt
  "$game" --settings offline.yaml --data-dir "$dir" >"$out" 2>&1 &
  pid=$!
  await grep -q "The title shows." "$out"
  sleep 1
  local asked=$(date +%s%N)
  kill -TERM $pid
  wait $pid || fail "SIGTERM ended the game on $dir with code $?"
  local took=$((($(date +%s%N) - asked) / 1000000))
  ((took < 1000)) || fail "SIGTERM took $took ms on $dir"
}

# Starts the game, which must end by itself with a failure; prints what it said.
ends_itself() {
  local said
  said=$(timeout 30 "$game" "$@" 2>&1) && fail "should have failed: $*"
  (($? < 124)) || fail "did not end by itself, or crashed: $*"
  echo "$said"
}

# No write goes through a link planted where the game writes, nor into a file it did not make.
mkdir outside
for name in PlayerData.data.tmp PlayerData.data.bak.tmp Preferences.json.tmp Quorvane.log Quorvane.lock; do
  echo "not the game's" >"outside/$name"
  rm -f "saves/$name"
  ln -s "$PWD/outside/$name" "saves/$name"
done
title_then_term saves
for name in outside/*; do
  [[ $(cat "$name") == "not the game's" ]] || fail "the game wrote through a link into $name"
done
[[ ! -L saves/Quorvane.log && ! -L saves/Quorvane.lock ]] || fail "the log or the lock is still a link"
echo "links in the data folder: replaced, and nothing outside changed"

# A named pipe is not a file: as the save it stops the start at once, as the preferences it is passed over.
mkdir pipe-save pipe-preferences
mkfifo pipe-save/PlayerData.data pipe-preferences/Preferences.json
said=$(ends_itself --settings offline.yaml --data-dir pipe-save)
[[ $said == *"is not a regular file"* ]] || fail "a pipe as the save: $said"
title_then_term pipe-preferences
echo "pipes: the save's stops the start, the preferences' is passed over"

# A settings file nested without end is refused in one line, with no crash.
{ printf 'a: '; head -c 100000 /dev/zero | tr '\0' '['; } >deep.yaml
said=$(ends_itself --settings deep.yaml --data-dir saves)
[[ $said == "deep.yaml:1: nested deeper than"* && $said != *$'\n'* ]] || fail "the deep settings file: $said"
echo "deep settings: $said"

# A save far too large to be one is set aside unread, and the good backup goes on.
mkdir huge
cp saves/PlayerData.data huge/PlayerData.data.bak
truncate -s 2200M huge/PlayerData.data
title_then_term huge
[[ $(stat -c %s huge/PlayerData.data.damaged-1) == $((2200 << 20)) ]] || fail "the huge save was not set aside"
grep -q "Going on from the backup" huge.txt || fail "the huge save's backup was not used: $(cat huge.txt)"
(($(stat -c %s huge/PlayerData.data) < 1 << 20)) || fail "the backup's progress did not become the save"
echo "a 2.2 GB save: set aside, and the backup went on"

# A folder in place of the save is told in a message box, which the player closes.
mkdir -p folder-save/PlayerData.data
QUORVANE_MESSAGE_BOX=on "$game" --settings offline.yaml --data-dir folder-save >folder-save.txt 2>&1 &
pid=$!
# The box has no class, and is found by its title among the windows without one.
box() { for w in $(xdotool search --classname '^$'); do [[ $(xdotool getwindowname "$w") == "Quorvane cannot go on" ]] && echo "$w"; done; }
shown() { [[ -n $(box) ]]; }
await shown
sleep 1
kill -0 $pid || fail "the message box did not wait for the player"
xdotool key --window "$(box)" Return 2>/dev/null
wait $pid && fail "a folder in place of the save did not fail the start"
grep -q "is a folder, where a file should be" folder-save.txt || fail "a folder as the save: $(cat folder-save.txt)"
echo "a folder as the save: a message box, closed, and exit code 1"

# A signal ends the game even while its message box waits for the player.
QUORVANE_MESSAGE_BOX=on "$game" --settings offline.yaml --data-dir pipe-save >pipe-save.txt 2>&1 &
pid=$!
await shown
asked=$(date +%s%N)
kill -TERM $pid
wait $pid && fail "the pipe as the save did not fail the start"
took=$((($(date +%s%N) - asked) / 1000000))
((took < 1000)) || fail "SIGTERM took $took ms over the message box"
echo "SIGTERM over the message box: $took ms"

# On a full disk the game goes on, tells why it cannot save, and leaves no half-written files (where a disk can be made).
mkdir full
if mount -t tmpfs -o size=200k tmpfs full 2>/dev/null; then
  trap 'jobs -p | xargs -r kill; umount "$scratch/full"; rm -rf "$scratch"' EXIT
  cp saves/PlayerData.data full/
  head -c 1M /dev/zero >full/filler 2>/dev/null || true
  title_then_term full
  grep -q "^error: Couldn't write .*No space left on device" full.txt || fail "the full disk was not noticed: $(cat full.txt)"
  [[ -z $(find full -name '*.tmp') ]] || fail "half-written files are left: $(find full -name '*.tmp')"
  echo "a full disk: noticed, and no temporary file left"
else
  echo "a full disk: not tried, since this user cannot mount one"
fi

#!/usr/bin/env bash
# A published folder, started from somewhere else on a fresh data folder, offline: it must reach the title and end cleanly.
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
kill -TERM $pid
wait $pid || fail "the published game ended with code $?"
[[ -f saves/Quorvane.log ]] || fail "no log in the data folder"
! grep -q "^error" out.txt || fail "errors: $(grep '^error' out.txt)"

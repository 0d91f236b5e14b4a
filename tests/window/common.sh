# Shared by the window checks. They need a display of their own (xvfb-run) and a Release build.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
game=${GAME:-$root/src/desktop/bin/Release/net10.0/Quorvane}
playtest=$root/tests/playtest/bin/Release/net10.0/Pellwin.Playtest
scratch=$(mktemp -d)
export SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-dummy}
# Nobody is there to close the game's message box; a check that wants to see one turns it back on.
export QUORVANE_MESSAGE_BOX=off
trap 'jobs -p | xargs -r kill; rm -rf "$scratch"' EXIT
cd "$scratch"
printf 'probeUrl: ""\nworldTimeUrl: ""\n' >offline.yaml

fail() { echo "FAILED: $*" >&2; exit 1; }

# Runs a command until it succeeds, for 30 s at most.
await() {
  for _ in $(seq 300); do "$@" >/dev/null 2>&1 && return; sleep 0.1; done
  fail "gave up waiting for: $*"
}

window() { xdotool search --onlyvisible --name '^Quorvane$'; }

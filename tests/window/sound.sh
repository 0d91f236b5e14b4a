#!/usr/bin/env bash
# The real window's sound, written to a file by SDL's disk driver as a device would take it: the menu, then a run played
# with the space bar. Once the music has begun, not one stretch of 2 ms may be exactly silent, which is what a late mixer
# sounds like: even the quietest mix keeps a trace of its reverbs.
source "$(dirname "$0")/common.sh"
set -m # without job control, background jobs ignore SIGINT

seconds=${SOUND_SECONDS:-22}
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=sound.raw "$game" --settings offline.yaml --data-dir saves &
pid=$!
await window
sleep 9
# Offline, the menu first says so; its button stands in the middle. Then Play, at the bottom right of the menu.
xdotool mousemove --window "$(window)" 640 460 click 1
sleep 1
xdotool mousemove --window "$(window)" 1010 451 click 1
for _ in $(seq $(((seconds - 9) * 3))); do xdotool key --window "$(window)" space sleep 0.33; done
# The share of a core that the sound thread took, from its ticks of CPU time.
for task in /proc/$pid/task/*; do
  [[ $(cat "$task/comm") == Sound ]] && ticks=$(awk '{print $14 + $15}' "$task/stat")
done
kill -INT $pid
wait $pid || fail "the game ended with code $?"

# A new player was taken into the tutorial, and quitting kept that.
said=$("$playtest" save saves) || fail "the save cannot be read: $said"
echo "save: $said"
[[ $said == *"tutorial started"* ]] || fail "the save does not hold the started tutorial"

raw=(-f f32le -ar 48000 -ac 2 -i sound.raw)
# The silence before the music fades in is the intro's.
ffmpeg -hide_banner -nostats "${raw[@]}" -af "silenceremove=start_periods=1:start_threshold=-60dB,silencedetect=n=-200dB:d=0.002,ebur128" \
  -f null - 2>sound.log || fail "ffmpeg could not read the recording"
heard=$(grep -oE 'time=[0-9:.]+' sound.log | tail -1)
gaps=$(grep -c silence_start sound.log) || true
echo "recorded $(($(stat -c %s sound.raw) / 384000)) s, of which the music $heard; $gaps gaps; the sound thread $(awk "BEGIN { printf \"%.1f\", ${ticks:-0} / $(getconf CLK_TCK) / $seconds * 100 }") % of a core; $(grep -A3 Summary sound.log | grep -oE 'I: +-?[0-9.]+ LUFS')"
[[ -z ${SOUND_OUT:-} ]] || cp sound.raw "$SOUND_OUT"
[[ $gaps == 0 ]] || { grep silence_ sound.log >&2; fail "the sound has gaps"; }

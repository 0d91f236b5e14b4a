#!/usr/bin/env bash
# The real window's sound, written to a file by SDL's disk driver as a device would take it: once the music has begun,
# no stretch of it may fall silent, which is what a late mixer sounds like.
source "$(dirname "$0")/common.sh"
set -m # without job control, background jobs ignore SIGINT

seconds=${SOUND_SECONDS:-15}
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=sound.raw "$game" --settings offline.yaml --data-dir saves &
pid=$!
await window
sleep "$seconds"
kill -INT $pid
wait $pid || fail "the game ended with code $?"

raw=(-f f32le -ar 48000 -ac 2 -i sound.raw)
# Silence before the music fades in is the intro's; a gap is any later 5 ms below -90 dB.
ffmpeg -hide_banner -nostats "${raw[@]}" -af "silenceremove=start_periods=1:start_threshold=-60dB,silencedetect=n=-90dB:d=0.005,ebur128" \
  -f null - 2>sound.log || fail "ffmpeg could not read the recording"
heard=$(grep -oE 'time=[0-9:.]+' sound.log | tail -1)
gaps=$(grep -c silence_start sound.log) || true
echo "recorded $(($(stat -c %s sound.raw) / 384000)) s, of which the music $heard; $gaps gaps; $(grep -A3 Summary sound.log | grep -oE 'I: +-?[0-9.]+ LUFS')"
[[ -z ${SOUND_OUT:-} ]] || cp sound.raw "$SOUND_OUT"
[[ $gaps == 0 ]] || { grep silence_ sound.log >&2; fail "the sound has gaps"; }

#!/usr/bin/env python3
"""SIGINT and SIGTERM at random moments, with the C library's heap checks on: each must end the process with a code that the
README gives, and none may end it by a signal of its own (a crash, such as SIGSEGV in the graphics driver while the process is
ending). Needs a display (xvfb-run) and a Release build.

  signals.py [RUNS] [SEED]

Half the runs are the pictures of the ink, ended at 2 to 12 s: there is no game there, so the process ends at once with 128
plus the signal's number. The other half are the game on a fresh data folder, ended anywhere from its start-up to its menu
(from 0.5 s on: before the runtime has started the game's code, a signal meets the system's own handling); some get a second
signal soon after the first, which comes while the game saves or is taken down. The game ends with 0 as its
QUIT does, or, when something holds it up, with 128 plus the signal's number.
"""
import os
import random
import signal
import subprocess
import sys
import tempfile
import time
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAME = os.environ.get("GAME", os.path.join(ROOT, "src/desktop/bin/Release/net10.0/Quorvane"))
PLAYTEST = os.environ.get("PLAYTEST", os.path.join(ROOT, "tests/playtest/bin/Release/net10.0/Pellwin.Playtest"))
AT_ONCE = 4
MALLOC_DEBUG = "/usr/lib/x86_64-linux-gnu/libc_malloc_debug.so.0"


def checked_environment():
    env = dict(os.environ, SDL_AUDIO_DRIVER="dummy", QUORVANE_MESSAGE_BOX="off", MALLOC_CHECK_="3",
               GLIBC_TUNABLES="glibc.malloc.check=3", MALLOC_PERTURB_=str(random.randint(1, 255)))
    if os.path.exists(MALLOC_DEBUG):
        env["LD_PRELOAD"] = MALLOC_DEBUG
    return env


def run(number, chance, scratch):
    folder = os.path.join(scratch, str(number))
    os.mkdir(folder)
    first = chance.choice([signal.SIGINT, signal.SIGTERM])
    if number % 2 == 0:
        what, command = "ink", [PLAYTEST, "shots", folder, "--only", "Ink"]
        at, second = chance.uniform(2, 12), None
    else:
        settings = os.path.join(folder, "offline.yaml")
        with open(settings, "w") as file:
            file.write('probeUrl: ""\nworldTimeUrl: ""\n')
        what, command = "game", [GAME, "--settings", settings, "--data-dir", os.path.join(folder, "saves")]
        at, second = chance.uniform(0.5, 12), chance.choice([None, chance.uniform(0, 1.5)])
    with open(os.path.join(folder, "out.txt"), "w") as out:
        process = subprocess.Popen(command, stdout=out, stderr=subprocess.STDOUT, env=checked_environment(), cwd=folder)
        time.sleep(at)
        process.send_signal(first)
        if second is not None:
            time.sleep(second)
            process.send_signal(chance.choice([signal.SIGINT, signal.SIGTERM]))
        try:
            code = process.wait(timeout=10)
        except subprocess.TimeoutExpired:
            process.kill()
            process.wait()
            code = "still running 10 s after the signal"

    forced = 128 + first
    allowed = {forced, 0} if what == "game" else {forced}
    if what == "ink" and at > 10:
        allowed.add(0)  # the set may have ended before the signal came
    if second is not None:
        allowed |= {130, 143}
    late = f", again {second:.2f} s later" if second is not None else ""
    line = f"{what} sent {first.name} at {at:.2f} s{late}: "
    if isinstance(code, int) and code < 0:
        return False, line + f"CRASHED with {signal.Signals(-code).name}"
    if code not in allowed:
        return False, line + f"ENDED WITH {code}, not one of {sorted(allowed)}"
    return True, line + f"exit code {code}"


def main():
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 16
    seed = int(sys.argv[2]) if len(sys.argv) > 2 else random.randrange(1 << 30)
    print(f"{runs} runs, seed {seed}", flush=True)
    # A signal ignored here, as SIGINT is in a shell's background job, would be ignored by every process started from here.
    for caught in (signal.SIGINT, signal.SIGTERM):
        if signal.getsignal(caught) == signal.SIG_IGN:
            signal.signal(caught, signal.default_int_handler)
    with tempfile.TemporaryDirectory() as scratch, ThreadPoolExecutor(AT_ONCE) as pool:
        results = list(pool.map(lambda n: run(n, random.Random(seed * 1000 + n), scratch), range(runs)))
        for number, (_, line) in enumerate(results):
            print(f"{number:3}  {line}")
        failed = [number for number, (good, _) in enumerate(results) if not good]
        for number in failed:
            with open(os.path.join(scratch, str(number), "out.txt"), errors="replace") as out:
                print(f"--- the end of run {number}'s output:\n" + "".join(out.readlines()[-15:]))
    print(f"{len(failed)} of {runs} runs failed")
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()

#!/usr/bin/env python3
"""Kills the game with SIGKILL at random moments during play and measures how much of the play-time
count each kill loses.

Each run starts the game (under Xvfb, muted, with --verbose so the log arrives on stderr line by line)
from a settings file, waits a random time after the first frame, and SIGKILLs it. The count in memory
at the kill is the last "Countdown forward : N" line, and the time since that line is the part of the
running second that no store could keep; the next start then resumes from M, its first
"Countdown forward : M" line. The play time a kill loses is (M - N) + the time since that last tick:
at most 1 s when every tick's count is kept. Needs xvfb-run and a build of the game: dotnet build src/Glimmer.

    tools/kill-limiter.py [KILLS] [--slow-fsync-ms MS]
"""
import json, os, random, signal, subprocess, sys, tempfile, time

repo = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
game = os.path.join(repo, "src", "Glimmer", "bin", "Debug", "net10.0", "Glimmer.dll")
runs = int(sys.argv[1]) if len(sys.argv) > 1 and sys.argv[1].isdigit() else 20
folder = tempfile.mkdtemp(prefix="glimmer-kills-")
settings = os.path.join(folder, "settings.json")
rng = random.Random(int(os.environ.get("KILL_SEED", "1")))

# One display for every run, so the runs don't pay for a server each.
xvfb = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp"],
                        stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
display = ":" + xvfb.stdout.readline().strip()
env = dict(os.environ, DISPLAY=display, LIBGL_ALWAYS_SOFTWARE="1")
env.pop("WAYLAND_DISPLAY", None)

# A slow disk, played by a small preload that makes every fsync wait (needs gcc).
if "--slow-fsync-ms" in sys.argv:
    ms = int(sys.argv[sys.argv.index("--slow-fsync-ms") + 1])
    shim = os.path.join(folder, "slowfsync.c")
    with open(shim, "w") as f:
        f.write("#define _GNU_SOURCE\n#include <dlfcn.h>\n#include <time.h>\n"
                "static void slow(void){struct timespec t={%d/1000,(%d%%1000)*1000000L};nanosleep(&t,0);}\n"
                "int fsync(int fd){static int(*real)(int);if(!real)real=dlsym(RTLD_NEXT,\"fsync\");slow();return real(fd);}\n"
                "int fdatasync(int fd){static int(*real)(int);if(!real)real=dlsym(RTLD_NEXT,\"fdatasync\");slow();return real(fd);}\n"
                % (ms, ms))
    subprocess.run(["gcc", "-shared", "-fPIC", "-O2", "-o", shim[:-2] + ".so", shim, "-ldl"], check=True)
    env["LD_PRELOAD"] = shim[:-2] + ".so"

with open(settings, "w") as f:
    json.dump({"isFirstTime": 1, "onlyonce": 1, "isTimer": 0, "timervalue": 1700}, f)

def start():
    g = subprocess.Popen(["dotnet", game, "--mute", "--verbose", "--settings", settings], env=env,
                         stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
    os.set_blocking(g.stderr.fileno(), False)
    return g


def lines(g, pending):
    chunk = g.stderr.read()
    if not chunk:
        return [], pending
    pending += chunk.decode(errors="replace")
    *done, pending = pending.split("\n")
    return done, pending


losses = []
try:
    g = start()
    resumed = None
    for run in range(runs + 1):
        kill_after = rng.uniform(1.0, 4.0)
        first_frame = None
        last_count, last_at = None, None
        pending = ""
        while True:
            now = time.monotonic()
            if first_frame is not None and now - first_frame >= kill_after:
                break
            done, pending = lines(g, pending)
            for line in done:
                if line.startswith("First frame after"):
                    first_frame = now
                elif line.startswith("Countdown forward : "):
                    last_count, last_at = int(line.split(": ")[1]), now
                    if resumed is None:
                        resumed = last_count
            if not done:
                if g.poll() is not None:
                    sys.exit("the game ended by itself: " + pending)
                time.sleep(0.002)
            # The last start only says where the one before it resumes.
            if run == runs and resumed is not None:
                break
        if run > 0:
            lost = (resumed - killed_count) + (killed_at - killed_tick_at)
            losses.append(lost)
            print(f"kill {run:3d}: count {killed_count} at the kill, {resumed} on the next start, lost {lost:.2f} s", flush=True)
        killed_at = time.monotonic()
        g.send_signal(signal.SIGKILL)
        g.wait()
        # Anything the pipe still held was written before the kill.
        for line in (pending + (g.stderr.read() or b"").decode(errors="replace")).split("\n"):
            if line.startswith("Countdown forward : "):
                last_count, last_at = int(line.split(": ")[1]), killed_at
        killed_count, killed_tick_at = last_count, last_at
        if run == runs:
            break
        if killed_count < 200:
            with open(settings, "w") as f:
                json.dump({"isFirstTime": 1, "onlyonce": 1, "isTimer": 0, "timervalue": 1700}, f)
        g = start()
        resumed = None
finally:
    xvfb.kill()
print(f"{len(losses)} kills: lost at most {max(losses):.2f} s, on average {sum(losses) / len(losses):.2f} s")
sys.exit(0 if max(losses) <= 1.0 else 1)

#!/usr/bin/env python3
"""Plays every sound of the game through a PulseAudio null sink and measures each one.

Runs the gallery scene that plays every clip in turn (under Xvfb), records the sink's monitor with
pacat, cuts the recording at the gallery's "Playing NAME" lines and prints sox's RMS and peak for each
clip. Needs xvfb-run, pulseaudio, pacat and sox (Debian: xvfb pulseaudio pulseaudio-utils sox), and a
build of the game: dotnet build src/Glimmer.
"""
import os, re, subprocess, sys, tempfile, time

repo = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
game = os.path.join(repo, "src", "Glimmer", "bin", "Debug", "net10.0", "Glimmer.dll")
wav = os.path.join(tempfile.mkdtemp(prefix="glimmer-sounds-"), "sounds.wav")

subprocess.run(["pulseaudio", "-D", "--exit-idle-time=-1", "--disallow-exit"], stderr=subprocess.DEVNULL)
sinks = subprocess.run(["pactl", "list", "short", "sinks"], capture_output=True, text=True).stdout
if "glimmer_rec" not in sinks:
    subprocess.run(["pactl", "load-module", "module-null-sink", "sink_name=glimmer_rec"], check=True, stdout=subprocess.DEVNULL)
subprocess.run(["pactl", "set-default-sink", "glimmer_rec"], check=True)

rec = subprocess.Popen(["pacat", "-r", "-d", "glimmer_rec.monitor", "--latency-msec=20", "--file-format=wav", wav])
t0 = time.monotonic()
time.sleep(0.3)
g = subprocess.Popen(["xvfb-run", "-a", "-s", "-screen 0 1920x1080x24", "dotnet", game, "--verbose", "--scene", "gallery-sounds",
                      "--screenshot", wav + ".png", "--frames", "100000"], stderr=subprocess.PIPE, text=True)
marks = []
for line in g.stderr:
    t = time.monotonic() - t0
    line = line.strip()
    if line.startswith("Playing "):
        marks.append((t, line[len("Playing "):]))
    elif line == "Played every sound":
        marks.append((t, None))
        g.kill()
        break
time.sleep(2.5)
rec.send_signal(2)
rec.wait()

quiet = 0
for i, (t, name) in enumerate(marks[:-1]):
    end = marks[i + 1][0]
    stat = subprocess.run(["sox", wav, "-n", "trim", f"{t:.3f}", f"{end - t:.3f}", "stat"], capture_output=True, text=True).stderr
    rms = float(re.search(r"RMS\s+amplitude:\s+([\d.]+)", stat).group(1))
    peak = float(re.search(r"Maximum amplitude:\s+([\d.]+)", stat).group(1))
    flag = "" if rms > 0.005 else "  SILENT"
    quiet += 1 if flag else 0
    print(f"{name:22s} RMS {rms:.4f}  peak {peak:.3f}{flag}")
print(f"{len(marks) - 1} sounds recorded to {wav}; {quiet} silent")
sys.exit(1 if quiet or len(marks) < 2 else 0)

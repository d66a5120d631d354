#!/usr/bin/env python3
"""Soak run: every level of every map in every mission kind, with several seeds, headless with the
autoplay bot, each run on a fresh data folder. Counts exits other than 0, exceptions and error lines in the
logs, and checks that the saved balances, radar cells and energy bars stay within bounds.

    python3 tools/soak/soak.py --seeds 3 --workers 4 --frames 5000

Prints one line of figures and the distinct error lines; exits 1 when a bound or an exit code failed.
"""
import argparse, json, os, shutil, subprocess, sys, tempfile, time
from concurrent.futures import ThreadPoolExecutor
import xml.etree.ElementTree as ET

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src", "Sniper.Desktop")
MISSIONS = ["campaign", "trial", "extra", "super"]
MAX_BALANCE = 2**31 - 1
MAX_ENERGY_BARS = 8  # EnergyTimer.totalEnergyBars
MAX_RADAR_CELLS = 1000


def build():
    subprocess.run(["dotnet", "build", GAME, "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    out = os.path.join(GAME, "bin", "Debug")
    return os.path.join(out, sorted(os.listdir(out))[-1], "Sniper.Desktop.dll")


def maps():
    with open(os.path.join(ROOT, "data", "maps.json")) as f:
        text = "\n".join(l for l in f if not l.strip().startswith("//"))
    return [len(m["mapLevels"]) for m in json.loads(text)["maps"]]


def run(dll, m, level, mission, seed, frames):
    folder = tempfile.mkdtemp(prefix="sniper-soak-")
    try:
        args = ["dotnet", dll, "--headless", "--scene", str(2 + m), "--level", str(level), "--mission", mission,
                "--autoplay", "--data-dir", folder, "--seed", str(seed), "--frames", str(frames)]
        done = subprocess.run(args, capture_output=True, text=True, timeout=600)
        with open(os.path.join(folder, "sniper.log"), encoding="utf-8", errors="replace") as f:
            log = f.read().splitlines()
        problems = []
        if done.returncode != 0:
            problems.append(f"exit {done.returncode}: {(done.stderr or done.stdout).strip()[:200]}")
        prefs = json.load(open(os.path.join(folder, "preferences.json"), encoding="utf-8"))
        save = ET.fromstring(prefs["strings"]["save"].encode("utf-16"))
        value = lambda name: int(save.findtext(name) or 0)
        for name, low, high in [("cash", 0, MAX_BALANCE), ("golds", 0, MAX_BALANCE),
                                ("radarCells", 0, MAX_RADAR_CELLS), ("remainingEnergyBars", 0, MAX_ENERGY_BARS)]:
            if not low <= value(name) <= high:
                problems.append(f"{name} {value(name)} outside {low}..{high}")
        stock = prefs["ints"].get("Radar Cells")
        if stock is not None and not 0 <= stock <= MAX_RADAR_CELLS:
            problems.append(f"radar cell stock {stock} out of bounds")
        errors = [l for l in log if l.startswith("ERROR")]
        exceptions = [l for l in log if "Exception" in l]
        won = any("LevelComplete" in l for l in log)
        return (m, level, mission, seed), problems, errors, exceptions, won, value("cash")
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--seeds", type=int, default=3)
    parser.add_argument("--workers", type=int, default=4)
    parser.add_argument("--frames", type=int, default=5000)
    a = parser.parse_args()
    dll = build()
    jobs = [(m, level, mission, 1000 + s) for m, count in enumerate(maps()) for level in range(count)
            for mission in MISSIONS for s in range(a.seeds)]
    started = time.time()
    with ThreadPoolExecutor(a.workers) as pool:
        results = list(pool.map(lambda j: run(dll, *j, a.frames), jobs))
    problems = [(key, p) for key, ps, *_ in results for p in ps]
    errors = [e for _, _, es, _, _, _ in results for e in es]
    exceptions = [x for _, _, _, xs, _, _ in results for x in xs]
    won = sum(1 for r in results if r[4])
    print(f"soak: {len(results)} runs ({len(maps())} maps, {sum(maps())} levels, {len(MISSIONS)} mission kinds, {a.seeds} seeds, "
          f"{a.frames} frames each), {won} with a kill reported, {len(problems)} bound or exit failures, {len(exceptions)} exception lines, "
          f"{len(errors)} error lines ({len(set(errors))} distinct), {time.time() - started:.0f} s")
    for e in sorted(set(errors))[:15]: print("  " + e[:200])
    for key, p in problems[:15]: print(f"  {key}: {p}")
    return 1 if problems or exceptions else 0


if __name__ == "__main__":
    sys.exit(main())

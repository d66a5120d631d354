#!/usr/bin/env python3
"""Kill test: plays autoplay levels headless on one data folder per worker and kills the game at random
moments, a third of the kills at the moment a preferences write is under way (the temporary file exists).
After every kill it checks that preferences.json reads, that its save text reads, that nothing was set
aside as unreadable and that progress (the unlocked level of each map, cash and gold) never went back.

    python3 tools/killtest/killtest.py --kills 300 --workers 4

It builds src/Sniper.Desktop once and runs the built game directly. Prints one line of figures at the end
and exits 1 when any check failed.
"""
import argparse, json, os, random, shutil, signal, subprocess, sys, tempfile, threading, time
import xml.etree.ElementTree as ET

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src", "Sniper.Desktop")


def build():
    subprocess.run(["dotnet", "build", GAME, "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    out = os.path.join(GAME, "bin", "Debug")
    framework = sorted(os.listdir(out))[-1]
    return os.path.join(out, framework, "Sniper.Desktop.dll")


def levels_of_first_map():
    with open(os.path.join(ROOT, "data", "maps.json")) as f:
        text = "\n".join(l for l in f if not l.strip().startswith("//"))
    return len(json.loads(text)["maps"][0]["mapLevels"])


def progress(folder):
    """Reads the folder's preferences; returns (progress tuple, problem or None)."""
    path = os.path.join(folder, "preferences.json")
    if not os.path.exists(path):
        return None, None
    try:
        with open(path, encoding="utf-8") as f:
            prefs = json.load(f)
        ints = prefs["ints"]
        save = ET.fromstring(prefs["strings"]["save"].encode("utf-16"))
        if save.tag != "SaveState":
            return None, "the save's root is " + save.tag
        value = lambda name: int(save.findtext(name) or 0)
        unlocked = tuple(ints.get(str(m), 0) for m in range(4))
        return (unlocked, value("cash"), value("golds")), None
    except Exception as e:  # any fault here is what the test looks for
        return None, f"{type(e).__name__}: {e}"


class Figures:
    def __init__(self):
        self.lock = threading.Lock()
        self.kills = self.during_writes = self.finished = self.unreadable = self.lost = self.failed_starts = 0
        self.problems = []
        self.final = []

    def add(self, **counts):
        with self.lock:
            for k, v in counts.items():
                setattr(self, k, getattr(self, k) + v)

    def problem(self, text):
        with self.lock:
            self.problems.append(text)


def went_back(before, after):
    (u0, c0, g0), (u1, c1, g1) = before, after
    return any(b < a for a, b in zip(u0, u1)) or c1 < c0 or g1 < g0


def worker(dll, kills, levels, figures, seed):
    rng = random.Random(seed)
    folder = tempfile.mkdtemp(prefix="sniper-kill-")
    best = None
    for n in range(kills):
        level = rng.randrange(levels)
        args = ["dotnet", dll, "--headless", "--scene", "2", "--level", str(level), "--mission", "campaign",
                "--autoplay", "--data-dir", folder, "--seed", str(rng.randrange(1 << 30)), "--frames", "6000"]
        game = subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
        temp = os.path.join(folder, "preferences.json.tmp")
        during_write = False
        if rng.random() < 1 / 3:
            # Wait for a write to be under way and kill at once.
            deadline = time.time() + 20
            while game.poll() is None and time.time() < deadline and not os.path.exists(temp):
                pass
            during_write = os.path.exists(temp)
        else:
            time.sleep(rng.uniform(0.2, 6.0))
        if game.poll() is None:
            game.send_signal(signal.SIGKILL)
            game.wait()
            figures.add(kills=1, during_writes=1 if during_write else 0)
        else:
            figures.add(finished=1)
            if game.returncode != 0:
                figures.add(failed_starts=1)
                figures.problem(f"run {n} ended with {game.returncode}: {game.stderr.read().decode(errors='replace')[:300]}")
        game.stderr.close()
        now, problem = progress(folder)
        if problem:
            figures.add(unreadable=1)
            figures.problem(f"run {n}: preferences unreadable: {problem}")
            continue
        if any(name.startswith("preferences.json.unreadable") for name in os.listdir(folder)):
            figures.add(unreadable=1)
            figures.problem(f"run {n}: a preferences file was set aside")
            break
        if now is not None:
            if best is not None and went_back(best, now):
                figures.add(lost=1)
                figures.problem(f"run {n}: progress went back from {best} to {now}")
            best = now if best is None or not went_back(best, now) else best
    with figures.lock:
        figures.final.append(best)
    shutil.rmtree(folder, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--kills", type=int, default=300, help="runs to start (most are killed)")
    parser.add_argument("--workers", type=int, default=4, help="data folders played side by side")
    parser.add_argument("--seed", type=int, default=1)
    a = parser.parse_args()
    dll = build()
    levels = levels_of_first_map()
    figures = Figures()
    started = time.time()
    share = [a.kills // a.workers + (1 if i < a.kills % a.workers else 0) for i in range(a.workers)]
    threads = [threading.Thread(target=worker, args=(dll, share[i], levels, figures, a.seed * 1000 + i)) for i in range(a.workers)]
    for t in threads: t.start()
    for t in threads: t.join()
    print(f"kill test: {figures.kills} kills ({figures.during_writes} during a write), {figures.finished} runs ended by themselves, "
          f"{figures.unreadable} unreadable files, {figures.lost} times progress went back, {figures.failed_starts} failed runs, "
          f"{time.time() - started:.0f} s")
    print("  progress reached per folder (unlocked levels, cash, gold): " + "; ".join(map(str, figures.final)))
    for p in figures.problems[:20]: print("  " + p)
    return 1 if figures.problems else 0


if __name__ == "__main__":
    sys.exit(main())

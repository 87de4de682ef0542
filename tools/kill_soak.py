#!/usr/bin/env python3
"""Kill -9 soak of the save.

Runs the headless game on one save file again and again, each time killing it without warning at a random
moment while it grants wallets, buys bags for gold and drops peg-board balls; after every kill it checks
the file and then lets the game settle the interrupted drop. Prints one JSON line of figures at the end and
exits 1 when any check failed.

    dotnet build && tools/kill_soak.py --rounds 200

Checks after each kill:
  corruption      the file passes SQLite's integrity check and the game opens it without recovering it
  half writes     every balance equals the sum of its tallies (cash, gold less bags bought, standard bags),
                  and the three parts of each starting wallet (cash, gold, experience) moved together
  double pay /    the settle run pays a ball that was in the air or had landed exactly one prize, the
  loss            one it landed on, and nothing when no drop was pending; no ball is given back or taken
  purchases       every gold pack the game reported bought is granted in the save or still pending in the
                  store's journal (never neither: "lost"), and the gold paid for packs is exactly one pack per
                  grant mark (more is "double pay")

With --lock-rounds F, that share of the rounds also has another program take the save's write lock at a random
moment and hold it for a while (the game must keep playing, keep every change and save it once the lock goes),
sometimes until after the kill; the lock is always let go before the checks.
"""
import argparse, json, os, random, re, signal, sqlite3, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src", "Dunkforge.Desktop", "bin", "Debug", "net10.0", "dunkforge.dll")
PRIZES = {("cash", 100), ("cash", 200), ("cash", 500), ("cash", 900), ("gold", 10), ("gold", 25), ("bags", 1)}
BAG_PRICE = 12  # a premium bag at the discounted price
PACK = 2          # the gold pack bought in the workload
PACK_GOLD = 480


SETUP = "clock 1800000000\nstart\nwait 3\ncall static Currency.AddPegchutes 100000 soak\ncall static Currency.AddGold 100000 soak\n"


def workload():
    lines = ["clock 1800000000", "start", "wait 3", "scene Pegchute", "wait 1.5"]
    for _ in range(40):
        lines.append("call any PegchuteGameController.DropBall")
        for _ in range(6):
            lines += ["call static Currency.SetStartingAmounts", "frames 12"]
        lines += ["call static DealBag.Buy 1 true", "str BAG_TO_OPEN ", "frames 1"]
        lines += [f"call static StoreBilling.BuyGoldPack {PACK}", "frames 2"]
        lines += ["call any PegchuteGameController.ClosedDunkforgePrizeReward", "wait 1.2"]
    return "\n".join(lines) + "\n"


def run(save, script, timeout=120):
    p = subprocess.run(["dotnet", DLL, "--headless", "--save", save, "--script", "-"], input=script, capture_output=True, text=True, timeout=timeout)
    return p.returncode, p.stdout, p.stderr


def dump(save):
    code, out, err = run(save, "dump store\n")
    if code != 0:
        raise RuntimeError(f"dump failed ({code}): {err.strip()}")
    return json.loads(out.splitlines()[0])["store"], err


def tally(store, prefix):
    return sum(v for k, v in store.items() if k.startswith(prefix) and isinstance(v, int))


def peg_paid(store):
    return (store.get("CASH_REV_pegchute", 0), store.get("GOLD_REV_pegchute", 0), store.get("STANDARD_BAGS_COLLECTED_pegchute", 0))


def check_balances(s):
    problems = []
    if s.get("CASH", 0) != tally(s, "CASH_REV_"):
        problems.append(f"cash {s.get('CASH')} != its tallies {tally(s, 'CASH_REV_')}")
    marks = sum(1 for k in s if k.startswith("IAP_GRANTED_"))
    if s.get("GOLD_REV_iap", 0) != PACK_GOLD * marks:
        problems.append(f"gold from packs {s.get('GOLD_REV_iap', 0)} != {PACK_GOLD} x {marks} grants")
    if s.get("GOLD", 0) != tally(s, "GOLD_REV_") - BAG_PRICE * s.get("PURCHSED_BAG", 0):
        problems.append(f"gold {s.get('GOLD')} != tallies {tally(s, 'GOLD_REV_')} - {BAG_PRICE} x {s.get('PURCHSED_BAG', 0)} bags")
    if s.get("NUM_STANDARD_BAGS", 0) != tally(s, "STANDARD_BAGS_COLLECTED_"):
        problems.append("standard bags differ from their tallies")
    c, g, x = s.get("CASH_REV_startingAmount", 0), s.get("GOLD_REV_startingAmount", 0), s.get("XP", 0)
    if c % 500 or g % 6 or x % 225 or not (c // 500 == g // 6 == x // 225):
        problems.append(f"starting wallets split: cash {c}, gold {g}, xp {x}")
    return problems


def journal(save):
    try:
        with open(save + ".purchases.json") as f:
            return json.load(f)
    except FileNotFoundError:
        return []


def check_purchases(store, save, made, figures, failures, label):
    """Every pack reported bought is granted or still pending; the gold matches the grants."""
    granted = {k[len("IAP_GRANTED_"):] for k in store if k.startswith("IAP_GRANTED_")}
    pending = {r["TransactionId"] for r in journal(save) if not r.get("Acknowledged")}
    lost = made - len(granted | pending)
    if lost > 0:
        figures["lost_purchases"] = max(figures["lost_purchases"], lost)
        failures.append(f"{label}: {made} packs bought, {len(granted)} granted, {len(pending - granted)} pending: {lost} lost")
    if store.get("GOLD_REV_iap", 0) > PACK_GOLD * len(granted):
        figures["double_pay"] += 1
        failures.append(f"{label}: pack gold {store.get('GOLD_REV_iap')} for {len(granted)} grants")
    return granted, pending


class LockHolder(threading.Thread):
    """Another program holding the save's write lock from `start` seconds for `hold` seconds (or until released)."""

    def __init__(self, save, start, hold):
        super().__init__(daemon=True)
        self.save, self.start_at, self.hold = save, start, hold
        self.done = threading.Event()
        self.held = False

    def run(self):
        if self.done.wait(self.start_at):
            return
        db = sqlite3.connect(self.save, timeout=10, isolation_level=None)
        try:
            db.execute("BEGIN IMMEDIATE")
            self.held = True
            self.done.wait(self.hold)
            db.execute("ROLLBACK")
        except sqlite3.Error:
            pass
        finally:
            db.close()

    def release(self):
        self.done.set()
        self.join()


def main():
    global DLL
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=200)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--min-kill", type=float, default=0.4, help="earliest kill, seconds after launch")
    ap.add_argument("--max-kill", type=float, default=3.0)
    ap.add_argument("--lock-rounds", type=float, default=0.0, help="share of rounds in which another program holds the save's write lock for a while")
    ap.add_argument("--dll", default=None, help="the built game to run (a copy keeps a long soak apart from new builds)")
    a = ap.parse_args()
    DLL = a.dll or DLL
    if not os.path.exists(DLL):
        sys.exit(f"build first: {DLL} is missing")
    rnd = random.Random(a.seed)
    work = tempfile.mkdtemp(prefix="dunkforge-soak-")
    save = os.path.join(work, "save.db")
    figures = {"rounds": 0, "killed_mid_run": 0, "corrupt": 0, "half_writes": 0, "double_pay": 0, "lost": 0,
               "pending_in_air": 0, "pending_landed": 0, "replays_paid": 0,
               "locked_rounds": 0, "lock_held_at_kill": 0, "refused_while_locked": 0,
               "packs_bought": 0, "packs_pending_after_kill": 0, "lost_purchases": 0}
    failures = []
    code, _, err = run(save, SETUP)
    if code != 0:
        sys.exit("setup failed: " + err)
    script = workload()
    before = {}
    made = 0
    out_path = os.path.join(work, "round.out")
    for r in range(a.rounds):
        kill_at = rnd.uniform(a.min_kill, a.max_kill)
        holder = None
        if rnd.random() < a.lock_rounds:
            figures["locked_rounds"] += 1
            holder = LockHolder(save, rnd.uniform(0.3, kill_at), rnd.uniform(0.3, 2.5))
        with open(out_path, "w") as out:
            p = subprocess.Popen(["dotnet", DLL, "--headless", "--save", save, "--script", "-"], stdin=subprocess.PIPE,
                                 stdout=out, stderr=subprocess.DEVNULL, text=True)
            if holder:
                holder.start()
            p.stdin.write(script)
            p.stdin.close()
            time.sleep(kill_at)
            if p.poll() is None:
                os.kill(p.pid, signal.SIGKILL)
                figures["killed_mid_run"] += 1
            p.wait()
        if holder:
            if holder.is_alive() and holder.held:
                figures["lock_held_at_kill"] += 1
            holder.release()
            if p.returncode == 1:
                figures["refused_while_locked"] += 1
        figures["rounds"] += 1
        # Each pack purchase the game answered had been recorded by the store before the answer was printed.
        with open(out_path) as out:
            lines = out.read().splitlines()
        calls = [i for i, l in enumerate(script.splitlines()) if l.startswith("call ")]
        buys = {i for i, l in enumerate(script.splitlines()) if "StoreBilling.BuyGoldPack" in l}
        answered = [l for l in lines if l.startswith("{\"return\"") or l.startswith("{\"error\"")]
        bought = sum(1 for k, _ in zip(calls, answered) if k in buys)
        made += bought
        figures["packs_bought"] = made

        with sqlite3.connect(f"file:{save}?mode=ro", uri=True) as db:
            ok = db.execute("PRAGMA integrity_check").fetchone()[0]
        before, err = dump(save)
        if ok != "ok" or "fresh" in err or "damaged" in err:
            figures["corrupt"] += 1
            failures.append(f"round {r}: corrupt ({ok}; {err.strip()})")
            continue
        problems = check_balances(before)
        if problems:
            figures["half_writes"] += 1
            failures.append(f"round {r}: " + "; ".join(problems))
        granted, pending = check_purchases(before, save, made, figures, failures, f"round {r}")
        figures["packs_pending_after_kill"] += len(pending - granted)

        # Let the game settle the drop it was killed in.
        drop = before.get("PEGCHUTE_DROP", "")
        code, out, err = run(save, "clock 1800000000\nstart\nwait 3\nscene Pegchute\nwait 12\ndump store\n")
        after = json.loads([l for l in out.splitlines() if l.startswith('{"store"')][-1])["store"]
        paid = tuple(x - y for x, y in zip(peg_paid(after), peg_paid(before)))
        kinds = [k for k, v in zip(("cash", "gold", "bags"), paid) if v]
        got = {(k, v) for k, v in zip(("cash", "gold", "bags"), paid) if v}
        balls_delta = after.get("PEGCHUTES", 0) - before.get("PEGCHUTES", 0)
        if drop == "":
            if kinds:
                figures["double_pay"] += 1
                failures.append(f"round {r}: paid {paid} with no drop pending")
        else:
            m = re.fullmatch(r"(\d+):(\d+):.*", drop)
            if drop.startswith("air"):
                figures["pending_in_air"] += 1
            else:
                figures["pending_landed"] += 1
            if len(got) != 1 or not got <= PRIZES:
                figures["double_pay" if len(got) > 1 else "lost"] += 1
                failures.append(f"round {r}: pending drop {drop!r} settled as {paid}")
            elif m:
                want = {6: "cash", 7: "gold", 8: "bags"}[int(m.group(1))], int(m.group(2))
                if got != {want}:
                    figures["double_pay"] += 1
                    failures.append(f"round {r}: landed {want} but paid {paid}")
            else:
                figures["replays_paid"] += 1
        if balls_delta != 0:
            figures["lost"] += 1
            failures.append(f"round {r}: settling changed the balls by {balls_delta}")
        if after.get("PEGCHUTE_DROP", "") != "":
            failures.append(f"round {r}: drop still pending after settling: {after.get('PEGCHUTE_DROP')!r}")
        problems = check_balances(after)
        if problems:
            figures["half_writes"] += 1
            failures.append(f"round {r} (settled): " + "; ".join(problems))
        granted, pending = check_purchases(after, save, made, figures, failures, f"round {r} (settled)")
        if pending - granted:
            failures.append(f"round {r}: {len(pending - granted)} purchases still pending after a settling run")
        if pending & granted:
            figures["packs_granted_not_yet_acknowledged"] = figures.get("packs_granted_not_yet_acknowledged", 0) + len(pending & granted)
    figures["final"] = {k: before.get(k) for k in ("CASH", "GOLD", "XP", "PEGCHUTES", "PURCHSED_BAG", "NUM_STANDARD_BAGS", "NUM_PURCHASES")}
    print(json.dumps(figures))
    for f in failures[:20]:
        print(f, file=sys.stderr)
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()

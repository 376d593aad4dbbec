#!/usr/bin/env bash
# The game plays itself headless for many days at a fixed seed and must come out whole: exit code
# 0, no error line on the console or in the log, memory flat from day 100 to the end, and a store
# and an analytics file that read back with sane values. Any breach fails the script loudly.
#
#   scripts/soak.sh [DAYS] [DATA_DIR]     (DAYS defaults to 1000; DATA_DIR to a fresh temporary folder)
#
# SOAK_SEED picks the seed (default 1). The data folder must be new or empty, so its files are
# this run's alone; a temporary one is removed when the run passes and kept when it fails.
set -euo pipefail
cd "$(dirname "$0")/.."

days=${1:-1000}
seed=${SOAK_SEED:-1}
[[ $days =~ ^[1-9][0-9]*$ ]] || { echo "soak: DAYS must be a positive whole number, not '$days'" >&2; exit 2; }
if [[ -n ${2:-} ]]; then
    data=$2
    keep=1
    if [[ -e $data && -n $(ls -A "$data") ]]; then echo "soak: '$data' is not empty; give a new or empty folder" >&2; exit 2; fi
    mkdir -p "$data"
else
    data=$(mktemp -d)
    keep=0
fi

# Release, as a player runs it; the build is incremental, so a second soak starts at once.
dotnet build -c Release src/Desktop -warnaserror -nologo -v quiet >/dev/null

echo "soak: $days days, seed $seed, data in $data"
start=$(date +%s%N)
# A day takes about 2,400 frames; an autoplay stuck somewhere meets this budget and the check below
# finds the days unfinished, instead of the soak never ending.
frames=$((days * 6000))
rc=0
dotnet src/Desktop/bin/Release/net10.0/dustline.dll --headless --autoplay --seed "$seed" --days "$days" --frames "$frames" \
    --data-dir "$data" >"$data/console.out" 2>"$data/console.err" || rc=$?
elapsed_ns=$(($(date +%s%N) - start))

verdict=0
python3 - "$data" "$days" "$rc" "$elapsed_ns" <<'PY' || verdict=$?
import json, math, os, re, sys

data, days, rc, seconds = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4]) / 1e9
# Run to run, the heap after a full collection wanders by a few per cent and the working set by
# more (the collector keeps freed regions for a while); a leak of a scene a day or of a list of
# the destroyed goes well past both over 900 days.
HEAP_TOLERANCE = 0.15
WORKING_SET_TOLERANCE = 0.25
TOP_LEVEL = 10
breaches = []

def breach(what):
    breaches.append(what)

def read(name):
    with open(os.path.join(data, name), encoding="utf-8") as f:
        return f.read()

if rc != 0:
    breach(f"the game exited with {rc}")
errors = read("console.err")
if errors.strip():
    breach("lines on standard error:\n  " + "\n  ".join(errors.splitlines()[:10]))
log = read("dustline.log")
bad = [l for l in log.splitlines() if re.match(r"\S+ error ", l) or "Exception" in l]
if bad:
    breach(f"{len(bad)} error lines in dustline.log, the first:\n  " + "\n  ".join(bad[:10]))

memory = {int(m[1]): (float(m[2]), float(m[3]))
          for m in re.finditer(r"^\S+ info day (\d+): working set ([\d.]+) MB, managed heap ([\d.]+) MB$", log, re.M)}
wanted = sorted({d for d in range(100, days + 1, 100)} | {days})
if sorted(memory) != wanted:
    breach(f"memory on record for days {sorted(memory)}, expected {wanted}")
if f"info Quit: {days} days finished" not in log:
    breach(f"the log does not say the {days} days were finished")
if 100 in memory:
    base_set, base_heap = memory[100]
    for day, (working_set, heap) in sorted(memory.items()):
        if day <= 100:
            continue
        if heap > base_heap * (1 + HEAP_TOLERANCE):
            breach(f"managed heap grew from {base_heap} MB on day 100 to {heap} MB on day {day} (tolerance {HEAP_TOLERANCE:.0%})")
        if working_set > base_set * (1 + WORKING_SET_TOLERANCE):
            breach(f"working set grew from {base_set} MB on day 100 to {working_set} MB on day {day} (tolerance {WORKING_SET_TOLERANCE:.0%})")

try:
    store = {key: json.loads(text) for key, text in json.loads(read("prefs.json")).items()}
    main, user, wallet, stats = store["main"], store["user"], store["wallet"], store["stats"]
    # The run ends on the results of its last day: counted, saved, not yet continued.
    if (main["currentLevel"], main["levelCount"], main["realLevel"]) != (days, days, days - 1):
        breach(f"the store counts days {main['currentLevel']}/{main['levelCount']}/{main['realLevel']}, expected {days}/{days}/{days - 1}")
    if not (math.isfinite(main["timer"]) and main["timer"] > 0):
        breach(f"the play time is {main['timer']}")
    if main["levelLoop"] < 0 or wallet["money"] < 0:
        breach(f"loops {main['levelLoop']}, money {wallet['money']}")
    levels = [stats[f"stat{i}"] for i in range(5)]
    if any(not 0 <= level <= TOP_LEVEL for level in levels):
        breach(f"upgrade levels {levels} outside 0 to {TOP_LEVEL}")
    if user["isTutorial"] or not 0 <= user["lastDistance"] <= user["bestDistance"]:
        breach(f"the player's record is off: {user}")
except (OSError, ValueError, KeyError, TypeError) as e:
    breach(f"the store does not read back: {type(e).__name__}: {e}")
    main = user = wallet = stats = None

try:
    events = [json.loads(l) for l in read("analytics.jsonl").splitlines()]
    finished = [e["parameters"] for e in events if e["name"] == "level_finish"]
    if len(finished) != days:
        breach(f"{len(finished)} level_finish events, expected {days}")
except (OSError, ValueError, KeyError, TypeError) as e:
    breach(f"analytics.jsonl does not read back: {type(e).__name__}: {e}")
    finished = []

size = lambda name: os.path.getsize(os.path.join(data, name)) / 1024
print(f"soak: {days} days in {seconds:.0f} s ({seconds / days * 1000:.0f} ms a day)")
for day, (working_set, heap) in sorted(memory.items()):
    print(f"soak: day {day}: working set {working_set} MB, managed heap {heap} MB")
if main is not None:
    print(f"soak: store: day {main['currentLevel']}, {main['levelLoop']} loops of the upgrades, money {wallet['money']}, "
          f"levels {[stats[f'stat{i}'] for i in range(4)]}, best distance {user['bestDistance']}")
if finished:
    print(f"soak: days won {sum(1 for f in finished if f['result'] == 'win')} of {len(finished)}")
print(f"soak: dustline.log {size('dustline.log'):.0f} KiB, analytics.jsonl {size('analytics.jsonl'):.0f} KiB")
for b in breaches:
    print("SOAK FAIL: " + b, file=sys.stderr)
sys.exit(1 if breaches else 0)
PY

# The game itself must read the store back whole: a short launch on it, without an error line,
# whose records count the same days.
if ((verdict == 0)); then
    rc=0
    dotnet src/Desktop/bin/Release/net10.0/dustline.dll --headless --frames 60 --data-dir "$data" --dump-state "$data/reread.json" \
        >"$data/reread.out" 2>"$data/reread.err" || rc=$?
    python3 - "$data" "$days" "$rc" <<'PY' || verdict=$?
import json, os, sys
data, days, rc = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
errors = open(os.path.join(data, "reread.err"), encoding="utf-8").read().strip()
if rc != 0 or errors:
    sys.exit(f"SOAK FAIL: a launch on the soaked store exited with {rc}: {errors}")
level = json.load(open(os.path.join(data, "reread.json")))["records"]["MainData"]["currentLevel"]
if level != days:
    sys.exit(f"SOAK FAIL: a launch on the soaked store reads day {level}, expected {days}")
print(f"soak: a launch on the store reads it back whole: day {level}")
PY
fi

if ((verdict != 0)); then
    echo "soak: FAILED; the run's files are in $data" >&2
    exit 1
fi
((keep)) || rm -rf "$data"
echo "soak: passed"

#!/usr/bin/env python3
"""Sums `perf script -F tid,ip,sym` stacks into self and inclusive shares.

usage: perf-agg.py STACKS.txt MUST_CONTAIN [MUST_NOT_CONTAIN]
Only stacks with a frame containing MUST_CONTAIN (and none containing MUST_NOT_CONTAIN) count, so
`GameHost::RunFrame SceneManager::Load` gives the frames that are not scene loads.
"""
import collections
import re
import sys

stacks, cur = [], None
for line in open(sys.argv[1], errors="replace"):
    if not line.strip():
        if cur:
            stacks.append(cur)
        cur = None
        continue
    if not line.startswith("\t"):
        cur = []
        continue
    parts = line.strip().split(" ", 1)
    sym = parts[1] if len(parts) > 1 else "?"
    m = re.search(r"\] ([\w\.`<>+\-\[\]]+::[\w<>\.`\-\|]+)", sym)
    if m:
        sym = m.group(1)
    if cur is not None:
        cur.append(sym[:120])
if cur:
    stacks.append(cur)

want = sys.argv[2]
avoid = sys.argv[3] if len(sys.argv) > 3 else None
has = lambda s, k: any(k in f for f in s)
sel = [s for s in stacks if has(s, want) and not (avoid and has(s, avoid))]
print("total samples", len(stacks), "selected", len(sel))
if not sel:
    sys.exit(0)
own = collections.Counter(s[0] for s in sel)
incl = collections.Counter(f for s in sel for f in set(s))
print("-- self")
for f, v in own.most_common(30):
    print(f"{v:6d} {100 * v / len(sel):5.1f}% {f}")
print("-- inclusive")
for f, v in incl.most_common(70):
    print(f"{v:6d} {100 * v / len(sel):5.1f}% {f}")

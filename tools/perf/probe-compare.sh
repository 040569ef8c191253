#!/usr/bin/env bash
# Two builds of the benchmarks side by side: runs `probe flight` of each in turn, N rounds, and prints
# for each the wall time of flights 2..20 and the physics step's ratio to Aether's own (lowest, median,
# highest). This machine's speed wanders over minutes far more than a few per cent, so one run of each
# says little; taking turns and medians is what docs/performance.md's comparisons use.
# usage: tools/perf/probe-compare.sh <bench folder A> <bench folder B> [N=8]
#   (a folder holding a Release build of bench/Cluckshot.Bench, e.g. from
#    dotnet build -c Release bench/Cluckshot.Bench -o /tmp/bench-a)
set -euo pipefail
a=$1; b=$2; n=${3:-8}
out=$(mktemp); trap 'rm -f "$out"' EXIT
for ((i = 0; i < n; i++)); do
  for side in A B; do
    bin=$a; [ "$side" = B ] && bin=$b
    "$bin/Cluckshot.Bench" probe flight 2>&1 | awk -v side="$side" '
      /^flights 2\.\./ { split($0, p, " in "); split(p[2], q, " "); wall = q[1] }
      /ratio/ { split($0, r, "ratio "); ratio = r[2] }
      END { print side, wall, ratio }' >> "$out"
  done
done
for side in A B; do
  dir=$a; [ "$side" = B ] && dir=$b
  awk -v side="$side" -v dir="$dir" '$1 == side { w[++k] = $2; r[k] = $3 }
    function median(x, m,   s, i, j, t) {
      for (i = 1; i <= m; i++) s[i] = x[i]
      for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (s[j] < s[i]) { t = s[i]; s[i] = s[j]; s[j] = t }
      lo = s[1]; hi = s[m]
      return m % 2 ? s[(m + 1) / 2] : (s[m / 2] + s[m / 2 + 1]) / 2
    }
    END {
      mw = median(w, k); wl = lo; wh = hi
      mr = median(r, k); rl = lo; rh = hi
      printf "%s (%s): flights 2..20 wall %.3f-%.3f s (median %.3f); physics ratio %.2f-%.2f (median %.2f); %d runs\n", side, dir, wl, wh, mw, rl, rh, mr, k
    }' "$out"
done

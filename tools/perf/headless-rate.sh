#!/usr/bin/env bash
# The headline headless figure: flies N flights with the built-in player on a fresh data folder and
# prints the rate of flights 2..N (game seconds over wall seconds, from the game's own flight lines),
# the first flight's rate, the peak resident set and the whole run's wall time.
# usage: tools/perf/headless-rate.sh <folder holding a Release build of cluckshot> [N=20]
#
# Each build keeps its own JIT profile (in the build's folder), and a build without one flies once
# first to make it: a player's launches after the first have a profile for the build they run, and
# builds measured one after another would otherwise each find the other's, which the runtime ignores.
set -euo pipefail
bin=$1; n=${2:-20}
data=$(mktemp -d); trap 'rm -rf "$data"' EXIT
# No advert loads: the run measures flights, not the advert cards' waits.
echo '{"ads":{"failureRate":1}}' > "$data/services.json"
export CLUCKSHOT_JIT_PROFILE="$bin/.perf-jit-profile"
if [ ! -d "$CLUCKSHOT_JIT_PROFILE" ]; then
  mkdir -p "$CLUCKSHOT_JIT_PROFILE"
  "$bin/cluckshot" --headless --autoplay 1 --data-dir "$data" > /dev/null
  rm -f "$data"/*.dat
fi
/usr/bin/time -v "$bin/cluckshot" --headless --autoplay "$n" --data-dir "$data" 2>&1 | awk '
  /^flight/ { split($0, a, "flight time "); split(a[2], b, " s"); split($0, c, "wall "); split(c[2], d, " s");
              if ($2 != "1:") { game += b[1]; wall += d[1] } else { first = b[1] / d[1] } }
  /Maximum resident/ { rss = $6 }
  /Elapsed \(wall/ { elapsed = $8 }
  END { printf "flights 2..N %.0fx  first %.0fx  peak RSS %d MB  elapsed %s\n", game / wall, first, rss / 1024, elapsed }'

#!/usr/bin/env bash
# The window's peak resident set over the same frames every run: records N flights of the built-in
# player headless, then replays that recording in a window (on $DISPLAY, e.g. Xvfb at 1280x720) and
# prints the replay's peak RSS and whether it ended with the recorded saves. A window run of the player
# itself does not fly the same flights twice (its frame times follow the wall clock), and its peak
# moves by 20 MB with how far it gets; a replay feeds the recorded frame times back.
# usage: tools/perf/window-rss.sh <folder holding a Release build of cluckshot> [N=3]
set -euo pipefail
bin=$1; n=${2:-3}
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
mkdir "$work/rec" "$work/play"
# Advert consent answered (no dialog over the flights), the same file on both sides.
for d in rec play; do echo '{"ads":"non-personalised"}' > "$work/$d/consent.json"; done
"$bin/cluckshot" --headless --autoplay "$n" --record "$work/run.jsonl" --data-dir "$work/rec" > /dev/null
rc=0
/usr/bin/time -f "%M" -o "$work/rss" "$bin/cluckshot" --replay "$work/run.jsonl" --data-dir "$work/play" > /dev/null 2>&1 || rc=$?
echo "peak RSS $(( $(tail -1 "$work/rss") / 1024 )) MB  replay exit $rc"

#!/usr/bin/env bash
# Times the desktop program from its launch to the "Set state - Menu" line of its log, window start included,
# under a private Xvfb. Usage: bench/desktop-start.sh [program] [runs]; the default program is the Release build.
# Given the window floor (bench/Anvilory.WindowFloor), times it from its launch to its "first frame" line instead.
set -euo pipefail
cd "$(dirname "$0")/.."
program=${1:-src/Anvilory.Desktop/bin/Release/net10.0/Anvilory.Desktop}
runs=${2:-5}
display=:$((90 + RANDOM % 50))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb' EXIT
sleep 1
if [[ $(basename "$program") == Anvilory.WindowFloor ]]; then
  for _ in $(seq "$runs"); do
    start=$(date -u +%s.%N)
    DISPLAY=$display "$program" --frames 30 2>/dev/null | while read -r line; do
      if [[ $line == "first frame" ]]; then
        awk -v s="$start" -v m="$(date -u +%s.%N)" 'BEGIN { printf "first frame after %.0f ms\n", (m - s) * 1000 }'
      fi
    done
  done
  exit 0
fi

# Outside the consent region, so a fresh data folder goes straight to the menu.
export ANVILORY_CONSENT_GEOGRAPHY=Other
for _ in $(seq "$runs"); do
  data=$(mktemp -d)
  start=$(date -u +%s.%N)
  status=0
  DISPLAY=$display "$program" --frames 60 --data-dir "$data" >/dev/null 2>&1 || status=$?
  menu=$(grep -m1 'Set state - Menu' "$data/log.txt" 2>/dev/null | cut -d' ' -f1 || true)
  if [ -z "$menu" ]; then
    echo "no menu (exit $status)"
    rm -rf "$data"
    continue
  fi
  day=$(date -u -d "@${start%.*}" +%F)
  awk -v s="$start" -v m="$(date -u -d "$day $menu" +%s.%N)" -v e="$status" 'BEGIN { printf "menu after %.0f ms (exit %d)\n", (m - s) * 1000, e }'
  rm -rf "$data"
done

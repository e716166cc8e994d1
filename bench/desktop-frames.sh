#!/usr/bin/env bash
# CPU and wall time of one window frame of the desktop program under a private Xvfb: the game's menu, grinding
# (a scripted drag of the wheel along the blade) and the cut stage, beside the placeholder scene and the window floor
# (bench/Anvilory.WindowFloor: clear and one text). Every case runs unpaced twice, for WARM and for WARM+FRAMES frames;
# the difference of the two is FRAMES frames without the start. Cases are interleaved over the rounds and the median is
# printed, with each case's ratio to the placeholder scene. Extra arguments go to the desktop program (e.g. --msaa on).
# Usage: bench/desktop-frames.sh [rounds] [frames] [program options...]; build Release first. DESKTOP_PROGRAM and
# FLOOR_PROGRAM name other builds.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
frames=${2:-150}
shift $(( $# > 2 ? 2 : $# ))
program=${DESKTOP_PROGRAM:-src/Anvilory.Desktop/bin/Release/net10.0/Anvilory.Desktop}
floor=${FLOOR_PROGRAM:-bench/Anvilory.WindowFloor/bin/Release/net10.0/Anvilory.WindowFloor}
size=540x960
work=$(mktemp -d)
display=:$((90 + RANDOM % 50))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb; rm -rf "$work"' EXIT
sleep 1

# Outside the consent region, so a fresh data folder goes straight to the menu.
export ANVILORY_CONSENT_GEOGRAPHY=Other

# Tap to play at frame 160; from frame 300 the wheel is pressed into the blade's right edge and swept down and up
# (pixels from the bottom-left of the 540x960 window) until the run's last frame: a script may not outlast its run.
grind=$work/grind.txt
grind_script() {
  local last=$1 f=300 up=0 end
  echo "160 down 270 480"
  echo "162 up 270 480"
  echo "$f-$((f + 60)) drag 330 480 300 700"
  f=$((f + 61))
  # A sweep cut off by the run's end stops where it has reached by then, so every run sweeps at the same pace.
  while [ $f -lt "$last" ]; do
    local from=700 to=260
    if [ $up = 1 ]; then from=260; to=700; fi
    end=$((f + 110 < last ? f + 110 : last))
    echo "$f-$end drag 300 $from 300 $((from + (to - from) * (end - f) / 110))"
    up=$((1 - up))
    f=$((f + 111))
  done
}

# name, frames before the measured ones, command
cases=(
  "menu|200|$program --fixed-step --seed 1 --size $size"
  "grinding|400|$program --fixed-step --seed 1 --size $size --input-script $grind"
  "cut|300|$program --fixed-step --seed 1 --size $size --scene cut-demo"
  "placeholder|100|$program --fixed-step --seed 1 --size $size --scene placeholder"
  "floor|100|$floor --size $size"
)

# Prints "wall cpu" in seconds of one run.
run() {
  local n=$1; shift
  local data; data=$(mktemp -d -p "$work")
  local extra=("$@")
  grind_script "$n" >"$grind"
  if [[ ${extra[0]} == "$program" ]]; then extra+=(--data-dir "$data" "${passthrough[@]}"); fi
  DISPLAY=$display /usr/bin/time -f "%e %U %S" -o "$work/time" "${extra[@]}" --frames "$n" >/dev/null 2>&1 || { echo "failed: ${extra[*]}" >&2; exit 1; }
  awk '{ printf "%s %s\n", $1, $2 + $3 }' "$work/time"
  rm -rf "$data"
}

passthrough=("$@")
for round in $(seq "$rounds"); do
  for c in "${cases[@]}"; do
    IFS='|' read -r name warm cmd <<<"$c"
    read -r wa ca <<<"$(run "$warm" $cmd)"
    read -r wb cb <<<"$(run $((warm + frames)) $cmd)"
    # A failed run prints nothing (its message went to stderr): stop rather than report zero.
    [[ -n ${ca:-} && -n ${cb:-} ]] || exit 1
    awk -v n="$name" -v r="$round" -v f="$frames" -v wa="$wa" -v wb="$wb" -v ca="$ca" -v cb="$cb" \
      'BEGIN { printf "%s %d %.2f %.2f\n", n, r, (cb - ca) * 1000 / f, (wb - wa) * 1000 / f }' >>"$work/results"
    tail -n1 "$work/results" | awk '{ printf "round %d %-12s cpu %7.2f ms  wall %7.2f ms\n", $2, $1, $3, $4 }'
  done
done

echo "load: $(uptime | sed 's/.*load average: //')"
echo "median per frame over $rounds round(s) of $frames frames at $size:"
for c in "${cases[@]}"; do
  name=${c%%|*}
  cpu=$(awk -v n="$name" '$1 == n { print $3 }' "$work/results" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
  wall=$(awk -v n="$name" '$1 == n { print $4 }' "$work/results" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
  echo "$name $cpu $wall" >>"$work/medians"
done
base=$(awk '$1 == "placeholder" { print $2 }' "$work/medians")
awk -v b="$base" '{ printf "%-12s cpu %7.2f ms  wall %7.2f ms  cpu/placeholder %5.2f\n", $1, $2, $3, $2 / b }' "$work/medians"

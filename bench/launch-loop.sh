#!/usr/bin/env bash
# Launches the published program many times, a few frames each, under private Xvfb servers, and counts the launches
# that did not exit 0. Each failed launch keeps its folder under the output folder: stdout, stderr, log, the runtime's
# crash report and dump, a core file where the system writes one, and the native stacks gdb reads from them.
# Usage: bench/launch-loop.sh [program] [launches] [parallel] [frames] [out] [cpus]
# cpus (a taskset list, e.g. 0) pins every launch to those CPUs, where start-up threads interleave differently.
# The default program is the publish of `dotnet publish src/Anvilory.Desktop -c Release -o /tmp/anvilory-publish`.
set -uo pipefail
cd "$(dirname "$0")/.."
program=$(realpath "${1:-/tmp/anvilory-publish/Anvilory.Desktop}")
launches=${2:-1000}
parallel=${3:-2}
frames=${4:-5}
out=$(realpath -m "${5:-/tmp/anvilory-launch-loop}")
cpus=${6:-}
mkdir -p "$out"
[ -x "$program" ] || { echo "no program at $program" >&2; exit 2; }

declare -a servers=()
cleanup() { for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null; done; }
trap cleanup EXIT

# One launch in its own folder; prints "N EXIT SECONDS".
launch() {
  local n=$1 display=$2 dir="$out/run-$1"
  mkdir -p "$dir"
  local start end status=0
  start=$(date +%s.%N)
  (
    cd "$dir" || exit 1
    ulimit -c unlimited
    DISPLAY=$display \
    DOTNET_DbgEnableMiniDump=1 DOTNET_DbgMiniDumpType=1 DOTNET_DbgMiniDumpName="$dir/dump.%p" \
    DOTNET_EnableCrashReport=1 \
      exec ${cpus:+taskset -c "$cpus"} "$program" --frames "$frames" --data-dir "$dir/data" >"$dir/stdout.txt" 2>"$dir/stderr.txt"
  ) || status=$?
  end=$(date +%s.%N)
  if [ "$status" -eq 0 ]; then
    rm -rf "$dir"
  else
    for dump in "$dir"/dump.* "$dir"/core*; do
      [ -f "$dump" ] || continue
      case $dump in *.json) continue ;; esac
      gdb -batch -nx -ex 'set auto-load safe-path /' -ex 'info sharedlibrary' -ex 'thread apply all bt 40' "$program" "$dump" >"$dump.stacks.txt" 2>&1
    done
  fi
  awk -v n="$n" -v s="$status" -v a="$start" -v b="$end" 'BEGIN { printf "%d %d %.3f\n", n, s, b - a }'
}

worker() {
  local w=$1 display=":$((200 + RANDOM % 500))"
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  local xvfb=$!
  sleep 1
  for ((n = w; n <= launches; n += parallel)); do
    launch "$n" "$display"
  done
  kill "$xvfb" 2>/dev/null
}

for ((w = 1; w <= parallel; w++)); do
  worker "$w" >"$out/worker-$w.txt" &
  servers+=("$!")
done
wait

cat "$out"/worker-*.txt | sort -n >"$out/results.txt"
total=$(wc -l <"$out/results.txt")
failed=$(awk '$2 != 0' "$out/results.txt" | wc -l)
echo "launches: $total, not exit 0: $failed (results in $out/results.txt)"
awk '$2 != 0 { print "  run " $1 ": exit " $2 " after " $3 " s" }' "$out/results.txt"

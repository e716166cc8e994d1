#!/usr/bin/env bash
# Runs every test of the solution. Installs the window-test dependencies when missing and run as root.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
dpkg -s libglx-mesa0 >/dev/null 2>&1 || need+=(libglx-mesa0)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing ${need[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "The window tests need: ${need[*]} (Debian packages). Without them those tests fail; install them, or set DISPLAY to a running X server." >&2
  fi
fi

# The closing line counts the runner's English summary lines.
export DOTNET_CLI_UI_LANGUAGE=en

# Quiet, except that a failed test prints its message and stack.
logger=(--logger "console;verbosity=minimal")

# The runner's closing lines in a log, summed: "N passed, N failed", or the total count with "total".
count() {
  awk -v what="${2:-}" '/(Passed|Failed)!/ {
         for (i = 1; i <= NF; i++) {
           if ($i == "Passed:") p += $(i + 1)
           if ($i == "Failed:") f += $(i + 1)
           if ($i == "Total:") t += $(i + 1)
         }
       }
       END { if (what == "total") printf "%d\n", t; else printf "%d passed, %d failed\n", p, f }' FS='[ ,]+' "$1"
}

log=$(mktemp)
culture_dir=$(mktemp -d)
trap 'rm -rf "$log" "$culture_dir"' EXIT
set +e
dotnet build Anvilory.sln -c Release --nologo -v q
build_status=$?
[ "$build_status" -eq 0 ] || exit "$build_status"

# Once more under a comma-decimal culture, so that no test leans on the machine's number format, beside the main run:
# every project in its own test host. The hosts take their culture from LC_ALL; ANVILORY_TEST_CULTURE makes a test
# check that they did. The window tests check pixels, not number formats, and are left out.
culture_pids=()
if [ "${ANVILORY_SKIP_CULTURE_RUN:-0}" != "1" ]; then
  for project in tests/Anvilory.Engine.Tests tests/Anvilory.Platform.Tests tests/Anvilory.Framework.Tests tests/Anvilory.Game.Tests; do
    LC_ALL=de_DE.UTF-8 LANG=de_DE.UTF-8 ANVILORY_TEST_CULTURE=de-DE DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=0 \
      dotnet test "$project" -c Release --nologo -v q --no-build "${logger[@]}" -- RunConfiguration.TestSessionTimeout=1500000 \
      > "$culture_dir/$(basename "$project").log" 2>&1 &
    culture_pids+=($!)
  done
fi

dotnet test Anvilory.sln -c Release --nologo -v q --no-build "${logger[@]}" -- RunConfiguration.TestSessionTimeout=1500000 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

culture_status=0
for pid in "${culture_pids[@]}"; do
  wait "$pid" || culture_status=1
done
culture_log="$culture_dir/all"
: > "$culture_log"
if [ ${#culture_pids[@]} -gt 0 ]; then
  echo "The tests again under de-DE:"
  cat "$culture_dir"/*.Tests.log | tee "$culture_log"
fi
set -e

# A line for the culture run, the distinct tests and the runs of both, then one closing line over every run.
if [ ${#culture_pids[@]} -gt 0 ]; then
  echo "Under de-DE: $(count "$culture_log")"
fi
cat "$log" "$culture_log" > "$log.all"
echo "Distinct tests: $(count "$log" total); runs over both passes: $(count "$log.all" total)"
echo "Tests: $(count "$log.all")"
rm -f "$log.all"
[ "$status" -eq 0 ] && [ "$culture_status" -eq 0 ]

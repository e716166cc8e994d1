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

# The runner's closing lines in a log, summed into one line.
count() {
  awk '/(Passed|Failed)!/ {
         for (i = 1; i <= NF; i++) {
           if ($i == "Passed:") p += $(i + 1)
           if ($i == "Failed:") f += $(i + 1)
         }
       }
       END { printf "%d passed, %d failed\n", p, f }' FS='[ ,]+' "$1"
}

log=$(mktemp)
culture_log=$(mktemp)
trap 'rm -f "$log" "$culture_log"' EXIT
set +e
dotnet test Anvilory.sln -c Release --nologo -v q -- RunConfiguration.TestSessionTimeout=1500000 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Once more under a comma-decimal culture, so that no test leans on the machine's number format. The test hosts take
# their culture from LC_ALL; ANVILORY_TEST_CULTURE makes a test check that they did.
culture_status=0
if [ "${ANVILORY_SKIP_CULTURE_RUN:-0}" != "1" ]; then
  echo "Running the tests again under de-DE"
  # The window tests check pixels, not number formats, and take most of the time: the second run leaves them out.
  for project in tests/Anvilory.Engine.Tests tests/Anvilory.Platform.Tests tests/Anvilory.Framework.Tests tests/Anvilory.Game.Tests; do
    LC_ALL=de_DE.UTF-8 LANG=de_DE.UTF-8 ANVILORY_TEST_CULTURE=de-DE DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=0 \
      dotnet test "$project" -c Release --nologo -v q --no-build -- RunConfiguration.TestSessionTimeout=1500000 2>&1 | tee -a "$culture_log"
    [ "${PIPESTATUS[0]}" -eq 0 ] || culture_status=1
  done
fi
set -e

# A line for the culture run, then one closing line over every test assembly of both runs.
if [ "${ANVILORY_SKIP_CULTURE_RUN:-0}" != "1" ]; then
  echo "Under de-DE: $(count "$culture_log")"
fi
cat "$log" "$culture_log" > "$log.all"
echo "Tests: $(count "$log.all")"
rm -f "$log.all"
[ "$status" -eq 0 ] && [ "$culture_status" -eq 0 ]

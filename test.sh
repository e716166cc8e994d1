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

log=$(mktemp)
trap 'rm -f "$log"' EXIT
set +e
dotnet test Anvilory.sln -c Release --nologo -v q -- RunConfiguration.TestSessionTimeout=1500000 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e

# One closing line over every test assembly.
awk '/(Passed|Failed)!/ {
       for (i = 1; i <= NF; i++) {
         if ($i == "Passed:") p += $(i + 1)
         if ($i == "Failed:") f += $(i + 1)
       }
     }
     END { printf "Tests: %d passed, %d failed\n", p, f }' FS='[ ,]+' "$log"
exit "$status"

#!/usr/bin/env bash
# The monkey's long form: the suite's random play of the game scene (MonkeyTests), a million headless frames a seed
# by default, then every played state must have been entered. Prints each seed's figures: frames and seconds, the
# longest stay in one state, the states entered, the managed heap over the run. It runs a copy of the test build, so
# that building again meanwhile changes nothing under it.
# Usage: bench/monkey.sh [frames per seed]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tests/Anvilory.Desktop.Tests -c Release --nologo -v q
copy=$(mktemp -d)
trap 'rm -rf "$copy"' EXIT
cp -r tests/Anvilory.Desktop.Tests/bin/Release/net10.0/. "$copy"
ANVILORY_MONKEY_FRAMES=${1:-1000000} dotnet test "$copy/Anvilory.Desktop.Tests.dll" --nologo \
  --filter "FullyQualifiedName~Game.MonkeyTests" --logger "console;verbosity=detailed" 2>&1 \
  | grep -E '^ *(seed|states entered|not entered|heap)|Passed|Failed|Error Message|stuck|Exception' || true

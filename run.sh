#!/usr/bin/env bash
# Runs the game in a window. Extra arguments go to the program (--screenshot FILE.png, --frames N, --width W, --height H, --data DIR, --service-ended).
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-system-packages.sh
exec dotnet run --project src/Desktop -c Release -- "$@"

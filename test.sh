#!/usr/bin/env bash
# Builds everything and runs every test, the window tests under a virtual display when none is there.
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-system-packages.sh --with-xvfb

dotnet build Game.slnx -warnaserror

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
if [[ -n "${DISPLAY:-}" ]]; then
  dotnet test Game.slnx --no-build 2>&1 | tee "$log" || status=$?
else
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet test Game.slnx --no-build 2>&1 | tee "$log" || status=$?
fi

# One closing line over all test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
       gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) }
     }
     END { printf "tests: %d passed, %d failed, %d skipped\n", p, f, s }' "$log"
exit "$status"

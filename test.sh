#!/usr/bin/env bash
# Builds everything and runs every test, the window tests under a virtual display when none is there.
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-system-packages.sh --with-xvfb

dotnet build Game.slnx -warnaserror

log=$(mktemp)
work=$(mktemp -d)
# Content the test processes build once for the run and share (Tests.Shared.RunContent), removed with the rest.
export TESTS_SHARED_CONTENT="$work/content"
servers=()
cleanup() {
  for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$log" "$work"
}
trap cleanup EXIT

status=0
if [[ -n "${DISPLAY:-}" ]]; then
  # One display: the test projects run one at a time, so windows of two projects never cover each other.
  dotnet test Game.slnx --no-build -m:1 2>&1 | tee "$log" || status=$?
else
  # A virtual display of its own for each test project: a window covered by another project's reads back
  # undefined pixels, so the projects run side by side only on separate screens. Each screen holds the tallest test
  # window whole: the X pointer cannot leave the screen, so a click below its edge would never land.
  display=90
  runs=()
  for project in tests/*/*.Tests.csproj; do
    while [[ -e "/tmp/.X${display}-lock" || -e "/tmp/.X11-unix/X${display}" ]]; do display=$((display + 1)); done
    Xvfb ":${display}" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    servers+=($!)
    for _ in $(seq 100); do [[ -e "/tmp/.X11-unix/X${display}" ]] && break; sleep 0.1; done
    name=$(basename "$project" .csproj)
    DISPLAY=":${display}" dotnet test "$project" --no-build >"$work/$name.log" 2>&1 &
    runs+=("$!:$name")
    display=$((display + 1))
  done
  for run in "${runs[@]}"; do
    wait "${run%%:*}" || status=$?
    cat "$work/${run#*:}.log" | tee -a "$log"
  done
fi

# One closing line over all test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
       gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) }
     }
     END { printf "tests: %d passed, %d failed, %d skipped\n", p, f, s }' "$log"
exit "$status"

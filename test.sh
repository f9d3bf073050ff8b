#!/usr/bin/env bash
# Builds everything and runs every test, the window tests under virtual displays when none is there.
# Extra arguments go to every test process (e.g. ./test.sh --logger trx --results-directory DIR; each process then
# writes under a folder of its own in DIR). docs/testing.md tells how the processes are dealt.
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-system-packages.sh --with-xvfb

dotnet build Game.slnx -warnaserror

extra=("$@")
# How long one test process may run, and how long it may go without ending a test (GNU timeout's and blame's forms).
process_limit=${TEST_PROCESS_LIMIT:-70m}
hang_limit=${TEST_HANG_LIMIT:-15min}
times_file=tests/window-times.tsv
work=$(mktemp -d)
servers=()
cleanup() {
  for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
# A stop from outside ends the run through its clean-up, so no virtual display outlives it.
trap "exit 143" TERM INT

# Content the tests build once for the whole run (demo packs, sample masters), shared by every test process.
export TESTS_SHARED_CONTENT="$work/content"
mkdir -p "$TESTS_SHARED_CONTENT"
touch "$times_file"
began=$(date +%s)

# The extra arguments for one test process: a results folder given becomes a folder of the process's own in it, so
# two processes never write the same file.
process_arguments() {
  local name=$1 index
  arguments=()
  for ((index = 0; index < ${#extra[@]}; index++)); do
    case "${extra[index]}" in
      --results-directory) arguments+=("--results-directory" "${extra[index + 1]}/$name"); index=$((index + 1)) ;;
      --results-directory=*) arguments+=("${extra[index]}/$name") ;;
      *) arguments+=("${extra[index]}") ;;
    esac
  done
}

# Starts one test process in the background, on the display given; its log and its exit status and seconds land in
# the work folder under its name.
start_process() {
  local name=$1 project=$2 filter=$3 display=$4
  process_arguments "$name"
  names+=("$name")
  (
    start=$(date +%s)
    code=0
    # A process that hangs is stopped with its tests' names rather than holding the run past CI's limit: blame ends
    # the test host when no test has ended for a while, and the time limit ends the whole process group.
    DISPLAY="$display" timeout -k 30 "$process_limit" dotnet test "$project" --logger "console;verbosity=normal" \
      --blame-hang --blame-hang-timeout "$hang_limit" --blame-hang-dump-type none \
      ${filter:+--filter "$filter"} "${arguments[@]}" >"$work/$name.log" 2>&1 || code=$?
    echo "$code $(($(date +%s) - start))" >"$work/$name.end"
  ) &
  pids+=($!)
}

# A virtual display of its own for each process: a window covered by another process's reads back undefined pixels.
# Each screen holds the tallest test window whole: the X pointer cannot leave the screen, so a click below its edge
# would never land.
display_number=90
new_display() {
  while [[ -e "/tmp/.X${display_number}-lock" || -e "/tmp/.X11-unix/X${display_number}" ]]; do display_number=$((display_number + 1)); done
  Xvfb ":${display_number}" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  servers+=($!)
  for _ in $(seq 100); do [[ -e "/tmp/.X11-unix/X${display_number}" ]] && break; sleep 0.1; done
  display=":${display_number}"
  display_number=$((display_number + 1))
}

# The window groups: at least four, and half the cores on a larger machine (the other half runs the rest).
cores=$(nproc)
max_groups=$((cores / 2 > 4 ? cores / 2 : 4))
# A group worth its own process: fewer seconds of window tests than this go in fewer groups.
least_group_seconds=60

names=()
pids=()
for project_file in tests/*/*.Tests.csproj; do
  name=$(basename "$project_file" .csproj)
  # The built test assembly, so the processes side by side never evaluate one project file at once.
  project=$(dirname "$project_file")/bin/Debug/net10.0/$name.dll
  scripts/window-classes.sh "$(dirname "$project_file")" >"$work/$name.windows"
  if [[ -n "${DISPLAY:-}" || ! -s "$work/$name.windows" ]]; then
    groups=()
    rest=""
  else
    awk -v groups="$max_groups" -v least="$least_group_seconds" -f scripts/deal-groups.awk "$times_file" "$work/$name.windows" >"$work/$name.groups"
    mapfile -t groups < <(cut -f1 "$work/$name.groups" | sort -un)
    rest=$(awk '{ printf "%sFullyQualifiedName!~%s.", (NR > 1 ? "&" : ""), $1 }' "$work/$name.windows")
  fi

  if [[ -n "${DISPLAY:-}" ]]; then
    # One display: the processes run one at a time, so windows of two processes never cover each other.
    start_process "$name" "$project" "" "$DISPLAY"
    wait "${pids[-1]}" || true
    continue
  fi

  new_display
  start_process "$name" "$project" "$rest" "$display"
  for group in "${groups[@]}"; do
    filter=$(awk -v group="$group" '$1 == group { printf "%sFullyQualifiedName~%s.", (n++ ? "|" : ""), $2 }' "$work/$name.groups")
    new_display
    start_process "$name-window-$group" "$project" "$filter" "$display"
  done
done

# Each process's log as it ends, passed tests left out (they are listed for the timings only), and every few minutes
# a line of what still runs, so a run that is stopped from outside still shows how far each process got.
status=0
declare -A printed=()
last_beat=$(date +%s)
while ((${#printed[@]} < ${#names[@]})); do
  for name in "${names[@]}"; do
    [[ -z "${printed[$name]:-}" && -s "$work/$name.end" ]] || continue
    read -r code _ <"$work/$name.end"
    ((code == 0)) || status=$code
    ((code != 124 && code != 137)) || echo "$name: stopped at the limit of $process_limit"
    grep -v '^  Passed ' "$work/$name.log" || true
    printed[$name]=1
  done
  if (($(date +%s) - last_beat >= 300)); then
    last_beat=$(date +%s)
    for name in "${names[@]}"; do
      [[ -n "${printed[$name]:-}" ]] ||
        echo "still running after $(((last_beat - began) / 60)) min: $name ($(grep -c '^  Passed ' "$work/$name.log") passed, $(grep -c '^  Failed ' "$work/$name.log") failed)"
    done
  fi
  sleep 1
done
# Every process has written its status above, so this only reaps them: waiting by pid can fail once the shell has
# forgotten a long-ended child among the many the loop above starts (a plain wait would also wait for the displays).
wait "${pids[@]}" || true

# Each class's time, and the window classes' times kept for the next run's dealing.
cat "$work"/*.log | awk -f scripts/test-times.awk | sort -k1,1nr >"$work/classes"
cat "$work"/*.windows | sort -u >"$work/windows"
awk -F'\t' 'FNR == NR { window[$1] = 1; next } ($2 in window) { print }' "$work/windows" "$work/classes" >"$work/measured"
awk -F'\t' 'FNR == NR { measured[$2] = 1; print; next } !($2 in measured) { print }' "$work/measured" "$times_file" |
  sort -t$'\t' -k2,2 >"$work/times" && cp "$work/times" "$times_file"

echo
echo "wall times:"
for name in "${names[@]}"; do
  read -r _ seconds <"$work/$name.end"
  printf "  %6d s  %s\n" "$seconds" "$name"
done
printf "  %6d s  all tests\n" "$(($(date +%s) - began))"
echo "slowest test classes (seconds of their tests):"
head -n 10 "$work/classes" | awk -F'\t' '{ printf "  %8.1f s  %s\n", $1, $2 }'

# A process that ended badly though none of its tests failed (its host crashed, or it stopped at the limit) is named
# here again, next to the closing line, with the host's own words on why and the test it was running.
for name in "${names[@]}"; do
  read -r code seconds <"$work/$name.end"
  ((code == 0)) && continue
  echo "$name ended with exit code $code after $seconds s, $(grep -c '^  Passed ' "$work/$name.log") passed, $(grep -c '^  Failed ' "$work/$name.log") failed"
  grep -iE 'aborted|crashed|was running|exited unexpectedly|Unhandled exception' "$work/$name.log" | head -n 8 | sed 's/^/    /' || true
done

# One closing line over all test processes, from each one's summary ("     Passed: 12" and so on).
cat "$work"/*.log | awk '/^ +(Passed|Failed|Skipped): +[0-9]+$/ { count[$1] += $2 }
     END { printf "tests: %d passed, %d failed, %d skipped\n", count["Passed:"], count["Failed:"], count["Skipped:"] }'
exit "$status"

#!/usr/bin/env bash
# Lists the window test classes of a test project, one full name a line: the classes named ...WindowTests, which open
# the real window (WindowClassNameTests holds every class of the window collection to that name).
# Usage: scripts/window-classes.sh tests/Game.Tests
set -euo pipefail
{ grep -rlE --include='*.cs' --exclude-dir=bin --exclude-dir=obj 'class [A-Za-z0-9_]+WindowTests\b' "$1" || true; } | sort | while read -r file; do
  awk '
    /^namespace [A-Za-z0-9_.]+;/ { namespace = $2; sub(/;.*/, "", namespace) }
    match($0, /class [A-Za-z0-9_]+WindowTests([^A-Za-z0-9_]|$)/) {
      name = substr($0, RSTART + 6, RLENGTH - 6); sub(/[^A-Za-z0-9_]$/, "", name)
      print namespace "." name
    }
  ' "$file"
done

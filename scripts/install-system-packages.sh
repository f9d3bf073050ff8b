#!/usr/bin/env bash
# Installs the Debian packages the window and its tests need, only those that are missing.
# Usage: scripts/install-system-packages.sh [--with-xvfb]  (the virtual display and the X test extension the window tests click through)
set -euo pipefail

packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxkbcommon0)
if [[ "${1:-}" == "--with-xvfb" ]]; then
  packages+=(xvfb xauth libxtst6)
fi

missing=()
for package in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
done

if ((${#missing[@]} == 0)); then
  exit 0
fi

if ! command -v apt-get >/dev/null; then
  echo "These packages are needed but there is no apt-get to install them: ${missing[*]}" >&2
  exit 1
fi

sudo=""
if [[ "$(id -u)" != "0" ]]; then
  sudo="sudo"
fi

echo "Installing: ${missing[*]}"
$sudo apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null

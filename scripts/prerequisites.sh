# shellcheck shell=bash
# Sourced by play.sh and test.sh: finds what this machine lacks and installs it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

FONT_PACKAGES=(libfontconfig1 fonts-quicksand fonts-noto-cjk)
WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2)
VIRTUAL_SCREEN_PACKAGES=(xvfb xdotool)

require_dotnet() {
  if ! command -v dotnet >/dev/null; then
    echo "Purrloft needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
    exit 1
  fi
}

# Installs those of the given Debian packages that are missing. Other systems are left alone.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  # The query fails for a package it has never heard of, which only means that it is missing.
  installed=$(dpkg-query --show --showformat='${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || echo "Could not refresh the package lists; trying the old ones." >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2 && return 0
  echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
  return 1
}

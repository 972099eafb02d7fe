#!/usr/bin/env bash
# Builds Purrloft if its sources have changed, and starts it. See ./play.sh --help.
set -euo pipefail

# No cd: a relative --data-dir belongs to the caller's folder.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
out=$root/artifacts/play
stamp=$out/.sources
source "$root/scripts/prerequisites.sh"

fingerprint() {
  find "$root/src" "$root"/*.props \( -name bin -o -name obj \) -prune -o -type f -print0 |
    sort -z | xargs -0 cksum | cksum
}

publish() {
  # Afresh: a build of one kind leaves files that a build of another would start with.
  rm -rf "$out"
  dotnet publish "$root/src/Purrloft.Desktop" --configuration Release --output "$out" --verbosity quiet "$@"
}

require_dotnet
install_packages "${FONT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" || echo "Going on without them." >&2

sources=$(fingerprint)
if [ ! -f "$stamp" ] || [ "$(<"$stamp")" != "$sources" ]; then
  echo "Building Purrloft..." >&2
  # Compiling ahead of time shortens the start most with the runtime's own copy compiled in one image with the game,
  # a minute or two of compiling; each way needs packages that may be out of reach, so the next way is tried.
  publish -p:PlayerBuild=true >/dev/null || publish -p:PublishReadyToRun=true >/dev/null || publish >&2
  echo "$sources" >"$stamp"
fi

# A first generation of 4 MB, rather than one sized to the processor's cache: the game makes little garbage a frame,
# and a budget of tens of megabytes would hold all of it, resident, between two collections.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}"
exec dotnet "$out/Purrloft.Desktop.dll" "$@"

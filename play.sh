#!/usr/bin/env bash
# Builds the game if a source has changed since its last build, and starts it. Options go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

output=$root/artifacts/bin/TideLark.Desktop/release
stamp=$output/.built-from-sources
# Asking the package database takes tens of milliseconds: it is asked again only once it has changed.
packages_stamp=$output/.packages-found
if [ ! -f "$packages_stamp" ] || [ /var/lib/dpkg/status -nt "$packages_stamp" ]; then
  require_packages "${GAME_PACKAGES[@]}"
  mkdir -p "$output" && touch "$packages_stamp"
fi
sources=("$root/src" "$root"/Directory.*.props "$root/Precompiled.targets" "$root/global.json")
# Even a build with nothing to do takes seconds; a file or folder newer than the last good build's start is a change.
if [ ! -f "$output/TideLark.Desktop.dll" ] || [ ! -f "$stamp" ] ||
  [ -n "$(find "${sources[@]}" -newer "$stamp" -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)" ]; then
  started=$(date +%s.%N)
  dotnet build "$root/src/TideLark.Desktop" -c Release -v quiet --nologo -clp:NoSummary
  touch -d "@$started" "$stamp"
fi
# The C library's heaps are bounded before the runtime's first threads make their own (NativeHeap.ArenasVariable).
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
exec dotnet "$output/TideLark.Desktop.dll" "$@"

#!/usr/bin/env bash
# Builds and starts the game. Options go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

require_packages "${GAME_PACKAGES[@]}"
dotnet build "$root/src/TideLark.Desktop" -c Release -v quiet --nologo -clp:NoSummary
exec dotnet "$root/artifacts/bin/TideLark.Desktop/release/TideLark.Desktop.dll" "$@"

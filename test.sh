#!/usr/bin/env bash
# Builds and runs all tests, or those of one area. With --shots the journeys run in the real window and save pictures.
set -euo pipefail
usage='usage: ./test.sh [--shots DIR] [--only TEXT] [AREA | PROJECT]'
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

area='' only=''
while [ $# -gt 0 ]; do
  case $1 in
    --shots) mkdir -p "${2:?$usage}"; export TIDELARK_SHOTS; TIDELARK_SHOTS=$(cd "$2" && pwd); shift ;;
    --only) only=${2:?$usage}; shift ;;
    -*) echo "$usage" >&2; exit 2 ;;
    *) area=$1 ;;
  esac
  shift
done
cd "$root"

# One run for each test namespace: a process holds one world, so processes are how tests go side by side (JOBS at once).
runs=()
for project in Journeys Engine.Tests Client.Tests Server.Tests; do
  for space in $(grep -rhoE --include='*.cs' '^namespace TideLark\.(Tests|Journeys)\.\w+' "tests/$project" | cut -d' ' -f2 | sort -u); do
    if [ -z "$area" ] || [ "$area" = "$project" ] || [ "${space##*.}" = "$area" ]; then runs+=("$project" "$space"); fi
  done
done
[ ${#runs[@]} -gt 0 ] || { echo "There is no area '$area'." >&2; exit 2; }

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
configuration=${CONFIGURATION:-debug}
dotnet build -c "${configuration^}" -v quiet --nologo -clp:NoSummary -nodeReuse:false

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
run() { # project, namespace
  # The journeys note what they reached; a monkey's wandering proves no path, so the soak does not count.
  if [ "$1" = Journeys ] && [ "$2" != TideLark.Journeys.Soak ]; then export TIDELARK_COVERAGE=$logs/coverage; fi
  dotnet test "artifacts/bin/$1/$configuration/$1.dll" --nologo --results-directory "$logs" \
    --filter "FullyQualifiedName~$2.${only:+&FullyQualifiedName~$only}" >"$logs/$1-$2.log" 2>&1 ||
    { touch "$logs/failed"; cat "$logs/$1-$2.log"; }
  sed -nE "s/^(Passed|Failed)! +- (.*) - .*/$2: \2/p" "$logs/$1-$2.log"
}
export configuration logs only

screen=()
if command -v xvfb-run >/dev/null; then screen=(xvfb-run -a -s '-screen 0 1600x1200x24 -noreset'); fi
printf '%s\n' "${runs[@]}" | "${screen[@]}" xargs -n 2 -P "${JOBS:-$(getconf _NPROCESSORS_ONLN)}" bash -c "$(declare -f run)"'; run "$@"' run

total() { sed -nE "s/^(Passed|Failed)! .*$1: +([0-9]+),.*/\2/p" "$logs"/*.log | awk '{ sum += $1 } END { print sum + 0 }'; }
failed=$(total Failed)
# Once every journey has run, name what none of them reached; this does not fail the run.
if [ -d "$logs/coverage" ] && [ -z "$only" ] && { [ -z "$area" ] || [ "$area" = Journeys ]; }; then
  sed -n 's/^known //p' "$logs"/coverage/*.txt | sort -u >"$logs/known"
  sed -n 's/^reached //p' "$logs"/coverage/*.txt | sort -u >"$logs/reached"
  missed=$(comm -23 "$logs/known" "$logs/reached")
  stale=$(sed -n 's/^stale //p' "$logs"/coverage/*.txt | sort -u)
  if [ -n "$missed" ]; then
    printf 'No journey reached %s of the game'"'"'s scenes, views and operations:\n%s\n' "$(wc -l <<<"$missed")" "$missed"
  else
    echo "The journeys reached all $(wc -l <"$logs/known") of the game's scenes, views and operations."
  fi
  if [ -n "$stale" ]; then printf 'tests/Testing/Coverage/Excluded.md names what the game lacks:\n%s\n' "$stale"; fi
fi
# A run that crashed reports no count of its own.
if [ -e "$logs/failed" ] && [ "$failed" = 0 ]; then failed=1; fi
echo "$(total Passed) passed, $failed failed"
[ "$failed" = 0 ]

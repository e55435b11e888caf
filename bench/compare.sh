#!/usr/bin/env bash
# Runs the bench on the working tree and on earlier commits, each a few times, and prints their figures in one table.
# usage: bench/compare.sh [--runs N] [--only headless|drawn|memory|home|battle|gacha|scroll] [COMMIT...]     e.g. bench/compare.sh --runs 3 main
# Each commit is built in a worktree of its own with this tree's bench, so that its rows match; where that bench
# does not build there, the commit's own is used. The runs take turns; the outputs stay in bench/results/, named
# COLUMN.RUN.txt.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
usage="usage: bench/compare.sh [--runs N] [--only headless|drawn|memory|home|battle|gacha|scroll] [COMMIT...]"
runs=1 only=()
if [ "${1:-}" = --runs ]; then runs=${2:?$usage}; shift 2; fi
if [ "${1:-}" = --only ]; then only=("${2:?$usage}"); shift 2; fi
results=$root/bench/results
mkdir -p "$results"

build() { # checkout
  rm -rf "$1/artifacts/bin/Bench"
  dotnet build "$1/bench" -c Release -v quiet --nologo -clp:NoSummary >/dev/null
}

run() { # column, checkout, run
  echo "$1, run $3 of $runs" >&2
  dotnet "$2/artifacts/bin/Bench/release/Bench.dll" "${only[@]}" >"$results/$1.$3.txt"
}

# Every checkout is built first, and the runs take turns, so that a change in the machine's load is shared out.
columns=() checkouts=()
trap 'for checkout in "${checkouts[@]:1}"; do git -C "$root" worktree remove --force "$checkout"; done' EXIT
columns+=(now) checkouts+=("$root")
build "$root"
for commit in "$@"; do
  checkout=$(mktemp -d)/tidelark
  git -C "$root" worktree add --detach "$checkout" "$commit" >/dev/null
  columns+=("$(git -C "$root" rev-parse --short "$commit")") checkouts+=("$checkout")
  rm -rf "$checkout/bench" && cp -r "$root/bench" "$checkout/bench" && rm -rf "$checkout/bench/results"
  build "$checkout" || { rm -rf "$checkout/bench" && git -C "$checkout" checkout -- bench && build "$checkout"; }
done
for column in "${columns[@]}"; do rm -f "$results/$column".*.txt; done
for number in $(seq "$runs"); do
  for i in "${!columns[@]}"; do run "${columns[$i]}" "${checkouts[$i]}" "$number"; done
done
files=()
for i in $(seq $((${#columns[@]} - 1)) -1 0); do files+=("$results/${columns[$i]}".*.txt); done
dotnet "$root/artifacts/bin/Bench/release/Bench.dll" compare "${files[@]}"

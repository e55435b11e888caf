#!/usr/bin/env bash
# Runs the bench on the working tree and on earlier commits, each a few times, and prints their figures in one table.
# usage: bench/compare.sh [--runs N] [COMMIT...]     e.g. bench/compare.sh --runs 3 main
# Each commit is built in a worktree of its own with this tree's bench, so that its rows match; where that bench
# does not build there, the commit's own is used. The outputs stay in bench/results/, named COLUMN.RUN.txt.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=1
if [ "${1:-}" = --runs ]; then runs=${2:?usage: bench/compare.sh [--runs N] [COMMIT...]}; shift 2; fi
results=$root/bench/results
mkdir -p "$results"

build() { # checkout
  rm -rf "$1/artifacts/bin/Bench"
  dotnet build "$1/bench" -c Release -v quiet --nologo -clp:NoSummary >/dev/null
}

measure() { # column, checkout
  local run
  rm -f "$results/$1".*.txt
  for run in $(seq "$runs"); do
    echo "$1, run $run of $runs" >&2
    dotnet "$2/artifacts/bin/Bench/release/Bench.dll" >"$results/$1.$run.txt"
  done
}

files=()
for commit in "$@"; do
  column=$(git -C "$root" rev-parse --short "$commit")
  checkout=$(mktemp -d)/tidelark
  git -C "$root" worktree add --detach "$checkout" "$commit" >/dev/null
  rm -rf "$checkout/bench" && cp -r "$root/bench" "$checkout/bench" && rm -rf "$checkout/bench/results"
  build "$checkout" || { rm -rf "$checkout/bench" && git -C "$checkout" checkout -- bench && build "$checkout"; }
  measure "$column" "$checkout"
  files+=("$results/$column".*.txt)
  git -C "$root" worktree remove --force "$checkout"
done
build "$root"
measure now "$root"
files+=("$results"/now.*.txt)
dotnet "$root/artifacts/bin/Bench/release/Bench.dll" compare "${files[@]}"

#!/usr/bin/env bash
# Checks the formatting, builds everything with warnings as errors, runs every test and sums up the results, then has
# the bot play every level.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
cd "$root"
source tools/setup.sh
wallbound_setup tests

dotnet csharpier check . >/dev/null || { echo "Formatting differs: run 'dotnet csharpier format .'" >&2; exit 1; }
dotnet build Wallbound.slnx --no-restore -m:4 -warnaserror -v:q -nologo

output=$(mktemp)
trap 'rm -f "$output" "$output.status"' EXIT
# Projects that hold no tests yet say so at length; that is left out.
(
    status=0
    dotnet test Wallbound.slnx --no-build -m:4 -nologo 2>&1 || status=$?
    echo "$status" >"$output.status"
) | tee "$output" | grep -vE '^(No test is available|Additionally, path to test adapters|A total of 1 test files)|^$' || true
status=$(cat "$output.status")

# Each test assembly ends with a line such as "Passed!  - Failed: 0, Passed: 22, Skipped: 0, Total: 22"; one whose
# test host crashed ends with "Test Run Aborted." instead, and counts as a failure.
read -r passed failed < <(
    sed -nE -e 's/.*Failed: *([0-9]+), Passed: *([0-9]+),.*/\2 \1/p' -e 's/^Test Run Aborted\..*/0 1/p' "$output" |
        awk '{ p += $1; f += $2 } END { print p + 0, f + 0 }'
)
echo "Total: $passed passed, $failed failed"

# The bot plays every level of the first mode, each in a game of its own on every core, with one fixed seed; a level
# it cannot win in the run's attempts, or a level run that fails, fails the whole check.
levels=0
dotnet run --project tools/playtest --no-build -- levels vokrin --seed 1 >"$output" 2>&1 || levels=$?
if [ "$levels" -eq 0 ] && tail -n 1 "$output" | grep -qE '^([0-9]+) of \1 won$'; then
    echo "Levels: $(tail -n 1 "$output")"
else
    cat "$output"
    echo "Levels: the bot did not win every level" >&2
    levels=1
fi
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ] && [ "$passed" -gt 0 ] && [ "$levels" -eq 0 ]

#!/usr/bin/env bash
# Drives the real game from a script, for checks, pictures and timings: ./playtest.sh --help
# Paths are taken from where it is run.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"
wallbound_setup tests
exec dotnet run --project "$root/tools/playtest" --no-restore -v:q -- "$@"

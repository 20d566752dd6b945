#!/usr/bin/env bash
# Drives the real game from a script, for checks, pictures and timings: ./playtest.sh --help
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh
wallbound_setup tests
exec dotnet run --project tools/playtest --no-restore -v:q -- "$@"

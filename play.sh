#!/usr/bin/env bash
# Plays the game. Options go to the game: ./play.sh --help
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh
wallbound_setup
exec dotnet run --project src/game --no-restore -v:q -- "$@"

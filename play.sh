#!/usr/bin/env bash
# Plays the game. Options go to the game: ./play.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"
wallbound_setup
exec dotnet run --project "$root/src/game" --no-restore -v:q -- "$@"

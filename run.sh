#!/usr/bin/env bash
# Sets up, builds what changed, and runs.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"

usage() {
  cat <<'TEXT'
./run.sh                      play the sample game
./run.sh scene [NAME]         open one of the sample's scenes; without a name, list them
./run.sh pack CONTENT OUT     pack a content folder into installed data and an update server's tree
./run.sh play INSTALL         play packed content
./run.sh serve DIR            serve a folder, such as OUT/server, at http://127.0.0.1:8080/
./run.sh bench [FILTER]       run the benchmarks
./run.sh reference            write the script reference, docs/lua, from the code

Whatever opens the window also takes --size WxH, --headless, --frames N, --screenshot FILE and --verbose.
Add --help to scene, pack or play for all its options.
TEXT
}

case "${1:-}" in
  help | -h | --help) usage; exit ;;
  pack | play | serve) project=src/Vela.Cli ;;
  reference) project=src/Vela.Cli; set -- reference "$root" ;;
  bench) project=benchmarks/Vela.Benchmarks; shift ;;
  *) project=sample/Vela.Sample ;;
esac

install_packages "${packages_to_run[@]}"
if [[ "$project" == benchmarks/* ]]; then
  # The start-up report also measures the build that plays.
  build_to_play src/Vela.Cli >/dev/null
  build "$project"
  play "$root/artifacts/bin/Vela.Benchmarks/release/Vela.Benchmarks.dll" "$@"
fi

play "$(build_to_play "$project")" "$@"

#!/usr/bin/env bash
# Sets up, builds, checks the formatting and runs every test. Arguments go to `dotnet test`: --filter Pipeline, say.
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/scripts/setup.sh"
cd "$root"

install_packages "${packages_to_run[@]}" "${packages_to_test[@]}"

echo "Building"
build Vela.slnx

echo "Checking the formatting"
dotnet format Vela.slnx --no-restore --verify-no-changes || fail "Run 'dotnet format' to mend the formatting."

# A screen of their own, so that the window tests neither need nor disturb a desktop.
echo "Testing"
env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args="-screen 0 1280x800x24 -noreset" \
  dotnet test Vela.slnx --configuration Release --no-build --results-directory artifacts/test-results \
  --blame-hang-timeout 5min --blame-hang-dump-type none "$@"

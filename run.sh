#!/usr/bin/env bash
# Sets up what the client needs, builds it and runs it: in a window, under a virtual screen when there is no display.
# Arguments go to the client (for example --frames 300 --screenshot shot.png, or --headless --frames 60).
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

ensure_dotnet
ensure_debian_packages "${NATIVE_PACKAGES[@]}" "${DISPLAY_PACKAGES[@]}"
build_native
build_app
with_display dotnet app/Client.App/bin/Release/net10.0/Client.App.dll "$@"

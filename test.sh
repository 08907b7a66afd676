#!/usr/bin/env bash
# Sets up what the tests need, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

ensure_dotnet
ensure_debian_packages "${NATIVE_PACKAGES[@]}" "${DISPLAY_PACKAGES[@]}" "${PATCH_PACKAGES[@]}"
check_whitespace
build_native
dotnet build Client.sln -c Release -nologo -clp:ErrorsOnly

log=$(mktemp)
status=0
with_display dotnet test Client.sln -c Release --no-build -nologo 2>&1 | tee "$log" || status=$?
# One closing line over all test assemblies.
grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+' "$log" \
  | awk -F'[:,] +' '{f+=$2; p+=$4; s+=$6} END {printf "%d passed, %d failed, %d skipped\n", p, f, s}'
rm -f "$log"
exit $status

#!/usr/bin/env bash
# Builds everything and runs every test project; ends with one summary line.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
config=Release
dotnet build QuillHarbor.sln -c "$config" -v q -nologo || { echo "tests: 0 passed, 1 failed, 0 skipped"; exit 1; }
out=$(mktemp)
status=0
dotnet test QuillHarbor.sln -c "$config" --no-build -nologo -v q -- RunConfiguration.MaxCpuCount=0 2>&1 | tee "$out" || status=$?
passed=0; failed=0; skipped=0
while read -r f p s; do
  failed=$((failed + f)); passed=$((passed + p)); skipped=$((skipped + s))
done < <(sed -nE 's/.*Failed: *([0-9]+), Passed: *([0-9]+), Skipped: *([0-9]+).*/\1 \2 \3/p' "$out")
rm -f "$out"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "tests: $passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]

#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to each test runner: ./test.sh -class '*Rent*'
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/prerequisites.sh

require_dotnet
install_packages "${FONT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${VIRTUAL_SCREEN_PACKAGES[@]}"
dotnet build --configuration Release --verbosity quiet -warnaserror

results=artifacts/tests
rm -rf "$results"
mkdir -p "$results"

# Reads one counter from the <assembly> element of a result file; a runner that crashed leaves none.
count() {
  local value
  value=$(grep -so '<assembly [^>]*>' "$1" | grep -oE " $2=\"[0-9]+\"" | tr -dc 0-9 || true)
  echo "${value:-0}"
}

passed=0
failed=0
for project in tests/*.Tests; do
  name=$(basename "$project")
  report=$results/$name.xml
  status=0
  dotnet "$project/bin/Release/net10.0/$name.dll" -noLogo -noColor -result-xml "$report" "$@" || status=$?
  failures=$(count "$report" failed)
  if [ "$status" != 0 ] && [ "$failures" = 0 ]; then
    echo "$name ended with exit code $status." >&2
    failures=1
  fi
  passed=$((passed + $(count "$report" passed)))
  failed=$((failed + failures))
done

echo "$passed passed, $failed failed"
[ "$failed" = 0 ] && [ "$passed" -gt 0 ]

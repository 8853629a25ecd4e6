#!/usr/bin/env bash
# Builds the solution and runs every test. Window tests need a display: without one the whole run goes under
# xvfb-run. Ends with one line `tests: N passed, N failed` counted from the test results.
set -u
cd "$(dirname "$0")"

if [ -z "${DISPLAY:-}" ] && [ -z "${GOLDFRONT_UNDER_XVFB:-}" ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    export GOLDFRONT_UNDER_XVFB=1
    exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
  fi
  echo "warning: no display and no xvfb-run: the window tests will fail" >&2
fi

# The real audio code runs against OpenAL's null device where there is no sound card.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

results=TestResults
rm -rf "$results"
mkdir -p "$results"

if ! dotnet build Goldfront.sln -c Release -v quiet -nologo; then
  echo "build failed" >&2
  echo "tests: 0 passed, 1 failed"
  exit 1
fi

dotnet test Goldfront.sln -c Release --no-build -v quiet -nologo \
  --logger "trx" --results-directory "$results" "$@"
status=$?

passed=0
failed=0
for trx in "$results"/*.trx; do
  [ -e "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(printf '%s' "$counters" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
  f=$(printf '%s' "$counters" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # The runner failed without a failed test (a crashed test host): count it as a failure.
  failed=1
fi
echo "tests: $passed passed, $failed failed"
[ "$failed" -eq 0 ]

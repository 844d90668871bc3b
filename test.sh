#!/usr/bin/env bash
# Builds with warnings as errors, checks the format, and runs every test, those in a real window included.
# Arguments go to the test runner: ./test.sh -class Pellowdrift.Tests.WindowTests
set -euo pipefail
cd "$(dirname "$0")"

# No build server may outlive the script.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A display, a window manager, a pointer, the libraries that SDL loads to talk to them, and OpenGL on the processor.
# And strace, through which a test sees what the game asks of the file system.
window_packages=(xvfb openbox xdotool wmctrl x11-utils libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6 libegl1 libegl-mesa0 libgl1-mesa-dri strace)

install_window_packages() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "${window_packages[@]}"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo -n)

  echo "== Installing ${missing[*]}"
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install ${missing[*]}. The tests that need them will say that they were skipped."
}

# One of the totals that the runner wrote.
total() {
  grep -o '<assembly [^>]*>' "$results" | sed -E "s/.* $1=\"([0-9]+)\".*/\1/"
}

install_window_packages

echo "== Build"
dotnet build -c Release -warnaserror --verbosity quiet

status=0

echo "== Format"
dotnet format --verify-no-changes --no-restore || { status=1; echo "Run 'dotnet format' to mend the above."; }

echo "== Tests"
results=artifacts/test-results.xml
rm -f "$results"
[[ ${CI:-} != true ]] || set -- -failSkips "$@"
# Each test has a time limit, past which the runner names it and stops; this one stops the runner should that fail too.
timeout --kill-after=30s 45m \
  dotnet artifacts/bin/Pellowdrift.Tests/release/Pellowdrift.Tests.dll -noLogo -noColor -result-xml "$results" "$@" || status=1
[[ -s $results ]] || { echo "The test runner left no results; a test that did not end is named above."; exit 1; }

passed=$(total passed) failed=$(($(total failed) + $(total errors))) skipped=$(total skipped)
((passed > 0)) || status=1
summary="$passed passed, $failed failed"
((skipped == 0)) || summary+=", $skipped skipped"
echo "$summary"
exit $status

# Shared set-up steps for run.sh and test.sh: install what is missing, build the native parts.
# Sourced, not run. The shipped content and the packed game code are written by the build itself
# (tools/ContentBuilder and tools/HotfixPack), so a plain `dotnet build` makes everything else.

# Debian packages the window, the virtual screen and the fonts need.
DISPLAY_PACKAGES=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 fonts-dejavu-core fonts-droid-fallback)
# Debian packages the native match library's build needs.
NATIVE_PACKAGES=(cmake g++ make)
# Debian packages the tests compare against: the game-code patches and the Arabic text shaping.
PATCH_PACKAGES=(bsdiff libicu72)

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

ensure_debian_packages() {
  local missing=()
  for pkg in "$@"; do
    dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "missing packages (${missing[*]}) and no apt-get to install them" >&2
    return 1
  fi
  echo "installing: ${missing[*]}"
  as_root apt-get update -qq
  DEBIAN_FRONTEND=noninteractive as_root apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

ensure_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "the .NET 10 SDK is needed (dotnet on PATH); install it and run again" >&2
    return 1
  fi
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# Fails, naming the files, when the tree's whitespace differs from .editorconfig.
check_whitespace() {
  local report
  if ! report=$(dotnet format whitespace --folder --verify-no-changes 2>&1); then
    echo "whitespace differs from .editorconfig in these files; 'dotnet format whitespace --folder' fixes them:" >&2
    grep -oE '^[^(]+\.[a-z]+\(' <<<"$report" | sed -e 's/($//' -e "s|^$PWD/||" | sort -u >&2
    return 1
  fi
}

build_native() {
  [ -f native/gamelib/CMakeLists.txt ] || return 0
  cmake -S native/gamelib -B native/gamelib/build -DCMAKE_BUILD_TYPE=Release >/dev/null
  cmake --build native/gamelib/build --parallel >/dev/null
}

# Builds the app, unless no file of the tree changed since its last successful build: even a build
# with nothing to do spends seconds reading every project. Outputs and the native build folder are
# not sources, but the native library copied beside the app is.
build_app() {
  local stamp=app/Client.App/bin/Release/net10.0/.built marker
  if [ -f "$stamp" ] && [ ! native/gamelib/build/libgamelib.so -nt "$stamp" ] && [ -z "$(find . \( -path ./.git -o -name bin -o -name obj \
      -o -path ./artifacts -o -path ./native/gamelib/build -o -path ./.run-data -o -name TestResults -o -name BenchmarkDotNet.Artifacts \) \
      -prune -o -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  # Marked before the build starts, so a file changed while it runs still counts as changed next time.
  marker=$(mktemp)
  dotnet build app/Client.App/Client.App.csproj -c Release -nologo -clp:ErrorsOnly
  mv "$marker" "$stamp"
}

# Runs a command with a screen: the real one when there is a display, otherwise a virtual one.
with_display() {
  if [ -n "${DISPLAY:-}" ] || ! command -v xvfb-run >/dev/null 2>&1; then
    "$@"
  else
    xvfb-run -a -s "-screen 0 1280x720x24" "$@"
  fi
}

# Shared by ./play, ./test, ./dev, ./serve and .ci/run.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

DRAWING_PACKAGES=(libfontconfig1 fonts-noto-core fonts-noto-cjk)
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 libgl1-mesa-dri)
TEST_PACKAGES=(xvfb xdotool)

# Installs those of the named packages that a Debian or Ubuntu machine lacks. Other systems are left alone.
install_missing() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local installed package missing=() as_root=()
  installed=$(dpkg-query --show --showformat '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages with apt-get: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update >&2 || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "They could not be installed; going on without them." >&2
}

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Tavrelin needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
  exit 1
}

# build_and_run PROJECT_FOLDER CONFIGURATION [ARGUMENT...]: the build speaks only when it fails.
# A Release is published, which is when a project can be compiled ahead of time.
build_and_run() {
  local project=$1 configuration=$2 name verb=build folder=bin output
  shift 2
  name=$(basename "$project")
  [[ $configuration != Release ]] || verb=publish folder=publish
  local program="$ROOT/artifacts/$folder/$name/$(tr "[:upper:]" "[:lower:]" <<<"$configuration")/$name.dll"

  require_dotnet
  [[ -f $program ]] || echo "Building $name for the first time..." >&2
  if ! output=$(dotnet "$verb" "$ROOT/$project" --configuration "$configuration" --verbosity quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
  exec dotnet "$program" "$@"
}

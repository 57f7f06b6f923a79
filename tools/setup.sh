# Shared by ./play, ./test and ./tool.
cd "$(dirname "$0")" || exit 1
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! dotnet --list-sdks 2>/dev/null | grep -q '^1[0-9]\.'; then
  echo "Onlooker needs the .NET 10 SDK (the command dotnet)." >&2
  exit 1
fi

FONTS="libfontconfig1 fonts-liberation2 fonts-noto-cjk"
WINDOW="libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1"

# need PACKAGE...: installs the Debian packages that are missing. On another Linux it names them; Windows and macOS need none.
need() {
  if ! command -v dpkg-query >/dev/null; then
    [ "$(uname)" != Linux ] || echo "If something is missing, install your system's equivalents of: $*" >&2
    return 0
  fi
  missing=""
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing="$missing $package"
  done
  [ -n "$missing" ] || return 0
  echo "Installing:$missing"
  [ "$(id -u)" = 0 ] && as_root="" || as_root=sudo
  $as_root apt-get update -qq && $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing >/dev/null
}

# run PROJECT CONFIGURATION ARGUMENT...: builds a project quietly and starts it.
run() {
  project=$1 configuration=$2
  shift 2
  output=$(dotnet build "$project" -c "$configuration" -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
  exec dotnet run --project "$project" -c "$configuration" --no-build -- "$@"
}

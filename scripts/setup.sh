# Shared by run.sh and test.sh: system packages, restore and build. Sourced, not run.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names. An SDK that was unpacked from an archive comes without the first two: the certificates (which bring
# OpenSSL) and ICU, whose package is numbered anew in each release. The X11 libraries are those that SDL loads.
packages_to_run=(
  ca-certificates 'libicu[0-9][0-9]'
  libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2
  libfontconfig1 fonts-dejavu-core fonts-wqy-microhei
)
packages_to_test=(xvfb xauth xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

is_installed() {
  grep -qx installed <<<"$(dpkg-query --show --showformat='${db:Status-Status}\n' "$1" 2>/dev/null)"
}

# Installs those of the given packages that are missing; on other systems, says what is needed.
install_packages() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "Vela needs this system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    is_installed "$package" || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "Some system packages are missing. As root, run: apt-get install ${missing[*]@Q}"
    as_root=(sudo)
  fi

  echo "Installing missing system packages: ${missing[*]}" >&2
  # One unreachable source fails the update although the packages may well come from another.
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >&2 ||
    fail "The packages could not be installed. Install them by hand: ${missing[*]}"
}

# Restores from the lock files and builds a project or the solution. Prints nothing unless that fails.
build() {
  run_dotnet build "$1" "$root/artifacts/bin"
}

# The system whose native code the played build holds; the lock files know its packages.
played_runtime=linux-x64

# Builds a program for playing and prints what runs it: a program, or an assembly for dotnet. On the system of
# $played_runtime it carries its own runtime, and its code and the runtime's are compiled ahead of time into one image,
# which takes nearly all compiling off the way to the first frame. That build is kept apart from the plain one, and is
# made again only when something changed, though then it takes a minute or two. Elsewhere it is the plain build.
build_to_play() {
  local name
  name=$(basename "$1")
  if [[ "$(uname -sm)" != "Linux x86_64" ]]; then
    build "$1"
    echo "$root/artifacts/bin/$name/release/$name.dll"
    return
  fi

  # The image is compiled again only when an assembly changed, so a change of instruction set must clear it.
  local instructions stamp="$root/artifacts/played/obj/$name/instruction-set"
  instructions=$(played_instruction_set)
  if [[ "$(cat "$stamp" 2>/dev/null)" != "$instructions" ]]; then
    rm -rf "$root/artifacts/played/obj/$name/release_$played_runtime/R2R"
  fi

  run_dotnet publish "$1" "$root/artifacts/played" --runtime "$played_runtime" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:ArtifactsPath="$root/artifacts/played" \
    ${instructions:+"-p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:$instructions"}
  echo "$instructions" >"$stamp"
  echo "$root/artifacts/played/publish/$name/release_$played_runtime/$name"
}

# The level of x86-64 that this processor reaches beyond the baseline, or nothing. Compiled for the baseline, every
# method that asks whether AVX2 or FMA is there (vectors, quaternions, searching text) is left to the compiler at run
# time; on a processor without the level named here, the runtime would refuse the whole image and compile everything.
played_instruction_set() {
  local flags flag
  flags=" $(grep -m1 '^flags' /proc/cpuinfo 2>/dev/null || true) "
  for flag in avx avx2 bmi1 bmi2 f16c fma abm movbe xsave; do
    [[ "$flags" == *" $flag "* ]] || return 0
  done
  echo x86-64-v3
}

# Runs what build_to_play printed.
play() {
  local program=$1
  shift
  if [[ "$program" == *.dll ]]; then
    exec dotnet "$program" "$@"
  fi

  exec "$program" "$@"
}

# dotnet's build or publish of a project, quiet unless it fails; the first one says that it takes a while.
run_dotnet() {
  local verb=$1 project=$2 outputs=$3
  shift 3
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is missing. Install it, and put dotnet on the PATH."

  # The first build also fetches the packages, and would otherwise be a long silence.
  if [[ ! -d "$outputs" ]]; then
    echo "Building Vela for the first time here; this takes about two minutes." >&2
  fi

  local output
  output=$(cd "$root" && dotnet "$verb" "$project" --configuration Release -p:RestoreLockedMode=true --verbosity quiet "$@" 2>&1) ||
    fail "$output"
}

# Shared by ./play, ./test and ./playtest.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1)
virtual_display_packages=(xvfb xauth)

if ! command -v dotnet >/dev/null; then
    echo "Tarnwick needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

# Installs the Debian packages that are missing or, without root, says how to.
require() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    if [ "$(id -u)" -ne 0 ]; then
        echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
    echo "Installing ${missing[*]}" >&2
    apt-get update -qq >&2 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project, and says nothing unless that fails.
build() {
    local output
    output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
        echo "$output" >&2
        exit 1
    }
}

# Compiles a project ahead of time, as the published game is, into artifacts/ready/. Does nothing if no source has changed.
build_ready_to_run() {
    local folder=$root/artifacts/ready/$(basename "$1") output
    if [ -f "$folder/built" ] && [ -z "$(
        find "$root/src" "$1" "$root"/*.props \( -name bin -o -name obj \) -prune -o -newer "$folder/built" -print -quit
    )" ]; then
        return
    fi
    [ -d "$folder" ] || echo "Building Tarnwick; the first time takes a minute." >&2
    mkdir -p "$folder"
    touch "$folder/building"
    output=$(dotnet publish "$1" --configuration Release --verbosity quiet --output "$folder" \
        --artifacts-path "$root/artifacts/build/ready" -p:PublishReadyToRun=true 2>&1) || {
        echo "$output" >&2
        exit 1
    }
    mv "$folder/building" "$folder/built"
}

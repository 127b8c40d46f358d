# Set-up shared by the scripts in this folder. It is sourced, and leaves the caller's directory alone.

set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

# Each need is "what shows that it is there[|or this]=Debian package".
# The SDK does not start without ICU, whose library package has another name in each release.
sdk_needs=(libicuuc.so=libicu-dev)
window_needs=(
    libX11.so.6=libx11-6 libXext.so.6=libxext6 libXcursor.so.1=libxcursor1 libXfixes.so.3=libxfixes3
    libXi.so.6=libxi6 libXrandr.so.2=libxrandr2 libXss.so.1=libxss1 libXtst.so.6=libxtst6 xdg-open=xdg-utils
)
media_needs=(ffmpeg=ffmpeg 'chromium|chromium-browser|google-chrome=chromium')
virtual_display_needs=(xvfb-run=xvfb xauth=xauth xdotool=xdotool)

say() { echo "$*" >&2; }

is_present() {
    local name
    for name in ${1//|/ }; do
        case $name in
            xdg-*) { [[ $(uname) != Linux ]] || command -v "$name" >/dev/null; } && return ;;
            lib*.so*) [[ $(uname) != Linux || $(PATH=$PATH:/sbin ldconfig -p) == *"$name"* ]] && return ;;
            *) command -v "$name" >/dev/null && return ;;
        esac
    done
    return 1
}

# Installs what is missing on Debian and Ubuntu. Elsewhere, or when that fails, says what to install and goes on.
install_missing() {
    local need missing=() as_root=()
    for need in "${sdk_needs[@]}" "$@"; do
        is_present "${need%=*}" || missing+=("${need#*=}")
    done
    ((${#missing[@]} > 0)) || return 0

    ((EUID == 0)) || as_root=(sudo)
    if command -v apt-get >/dev/null; then
        say "Installing ${missing[*]} ..."
        "${as_root[@]}" apt-get update -qq >&2 || true
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null && return
    fi
    say "Please install these packages (the names are Debian's): ${missing[*]}"
}

# Runs a dotnet command, and shows its output only when it fails.
quietly() {
    local output
    output=$(dotnet "$@" 2>&1) || { say "$output"; return 1; }
}

# Publishes an optimised, precompiled build of a project into a folder, unless no source has changed since the last one.
# Further arguments are the project's sources outside src.
publish() {
    local project=$1 folder=$2
    local sources=("$root/src" "$root"/Directory.*.props "${@:3}")
    [[ -f $folder/.built && -z $(find "${sources[@]}" -newer "$folder/.built" -print -quit) ]] && return

    say "Building $(basename "$project") ..."
    mkdir -p "$folder"
    touch "$folder/.building"
    quietly publish "$root/$project" --configuration Release --output "$folder"
    mv "$folder/.building" "$folder/.built"
}

command -v dotnet >/dev/null || { say "Please install the .NET 10 SDK: https://dotnet.microsoft.com/download"; exit 1; }

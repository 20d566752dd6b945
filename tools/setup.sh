# Brings a fresh machine with the .NET SDK up to what the game and its tests need. Sourced by play.sh, playtest.sh
# and test.sh, which set $root to the repository.
# On Debian it installs the system packages that are missing; elsewhere it names them.

# The window and sound libraries that the game loads, and the virtual screen and clicker that its tests use.
game_packages=(libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
test_packages=(xvfb xdotool imagemagick twm)

wallbound_setup() {
    local wanted=("${game_packages[@]}")
    [ "${1:-}" = tests ] && wanted+=("${test_packages[@]}")

    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET SDK 10 is needed: https://dotnet.microsoft.com/download" >&2
        return 1
    fi

    case "$(uname -s)" in
        Linux) ;;
        *) return 0 ;; # Windows and macOS need nothing beyond the SDK.
    esac

    if [ -r /etc/debian_version ] && command -v apt-get >/dev/null 2>&1; then
        # Sound is optional: the game plays in silence without it, but the library has two names.
        if apt-cache show libasound2t64 >/dev/null 2>&1; then wanted+=(libasound2t64); else wanted+=(libasound2); fi
        local missing=()
        for package in "${wanted[@]}"; do
            dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
        done
        if [ ${#missing[@]} -gt 0 ]; then
            local sudo=""
            [ "$(id -u)" -eq 0 ] || sudo="sudo"
            echo "Installing system packages: ${missing[*]}"
            $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
        fi
    else
        echo "Make sure these (Debian names) or their equivalents are installed: ${wanted[*]} libasound2"
    fi

    (cd "$root" && dotnet tool restore >/dev/null && dotnet restore Wallbound.slnx >/dev/null)
}

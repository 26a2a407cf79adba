# Shared by ./run, ./test and bench/run, which set $root first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian package: the command, library or font by which it is recognised on any Linux.
to_run="libfontconfig1:libfontconfig.so.1 libgl1:libGL.so.1 libx11-6:libX11.so.6 libxext6:libXext.so.6 libxcursor1:libXcursor.so.1
  libxi6:libXi.so.6 libxrandr2:libXrandr.so.2 libxfixes3:libXfixes.so.3 libasound2:libasound.so.2 ffmpeg:ffmpeg
  libicu72:libicuuc.so. fonts-noto-color-emoji:*Emoji*.ttf"
to_test="$to_run xz-utils:xz"
# Only Linux has the virtual screen; elsewhere the tests that need it are skipped.
[ "$(uname)" != Linux ] || to_test+=" xvfb:Xvfb xauth:xauth xdotool:xdotool"

is_present() {
  case $1 in
    *.so.*) [ "$(uname)" != Linux ] || [[ ${libraries:=$(PATH=$PATH:/sbin ldconfig -p)} == *"$1"* ]] ;;
    # Any colour emoji font will do.
    *.ttf) [ "$(uname)" != Linux ] || find /usr/share/fonts /usr/local/share/fonts ~/.local/share/fonts -iname "$1" 2>/dev/null | grep -q . ;;
    *) command -v "$1" >/dev/null ;;
  esac
}

# Installs what is missing on Debian and its relatives. Elsewhere, or failing that, it says what is missing and fails.
need() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is missing: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  local entry missing="" sudo=""
  for entry in "$@"; do
    is_present "${entry#*:}" || missing+=" ${entry%%:*}"
  done
  [ -z "$missing" ] && return
  echo "Missing (by their Debian names):$missing" >&2
  command -v apt-get >/dev/null || return 1
  [ "$(id -u)" = 0 ] || sudo=sudo
  $sudo apt-get update -qq >&2 &&
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing >&2
}

# Runs a command on a screen of its own, with software GL and no sound.
on_virtual_screen() {
  if command -v xvfb-run >/dev/null; then
    LIBGL_ALWAYS_SOFTWARE=1 SDL_AUDIO_DRIVER=dummy xvfb-run --auto-servernum --server-args="-screen 0 1400x2100x24 -noreset" "$@"
  else
    "$@"
  fi
}

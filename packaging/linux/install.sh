#!/bin/sh
# Installs a published linux-x64 build for the current user: the program in ~/.local/lib/pitchside, the
# `pitchside` command in ~/.local/bin, and the menu entry with its icon (drawn by the program itself).
#
#   dotnet publish src/Pitchside.Desktop -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o publish/linux-x64
#   packaging/linux/install.sh publish/linux-x64
set -eu

build=${1:?usage: install.sh PUBLISHED_FOLDER}
here=$(cd "$(dirname "$0")" && pwd)
lib=$HOME/.local/lib/pitchside
bin=$HOME/.local/bin
share=${XDG_DATA_HOME:-$HOME/.local/share}
icons=$share/icons/hicolor/256x256/apps

if [ ! -x "$build/Pitchside.Desktop" ]; then
  echo "install.sh: $build has no Pitchside.Desktop program; publish the linux-x64 build into it first" >&2
  exit 2
fi

mkdir -p "$lib" "$bin" "$share/applications" "$icons"
cp -R "$build"/. "$lib"/
ln -sf "$lib/Pitchside.Desktop" "$bin/pitchside"
# The menu starts the program where it was installed, whether or not ~/.local/bin is on the PATH.
sed "s|^Exec=pitchside\$|Exec=$lib/Pitchside.Desktop|" "$here/pitchside.desktop" > "$share/applications/pitchside.desktop"
if ! "$lib/Pitchside.Desktop" icon "$icons/pitchside.png"; then
  echo "install.sh: the icon is drawn with the window's graphics; run 'pitchside icon $icons/pitchside.png' on the desktop" >&2
fi

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$share/applications" || true
echo "Pitchside installed: run 'pitchside' or pick it from the Games menu"

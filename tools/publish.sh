#!/usr/bin/env bash
# Publishes the game as self-contained folders, one a platform, each with the notices of what it carries in licences/.
#   tools/publish.sh OUT [RID...]     (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mkdir -p "$1" && cd "$1" && pwd)
shift
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
# A package's folder in the cache, at the version that the project asks for.
package() { echo "$packages/${1,,}/$(sed -n "s/.*Include=\"$1\" Version=\"\([^\"]*\)\".*/\1/p" "$root/Directory.Packages.props")"; }
for rid in "${rids[@]}"; do
  folder="$out/$rid"
  rm -rf "$folder"
  # Compiling ahead of time shortens the start; it needs a compiler for the target, which a Linux machine has for Linux.
  ahead=$([[ $rid == linux-* ]] && echo true || echo false)
  dotnet publish "$root/src/desktop" -c Release -r "$rid" --self-contained -v quiet -o "$folder" \
    -p:PublishReadyToRun="$ahead" -p:DebugType=none -p:SatelliteResourceLanguages=en
  mkdir -p "$folder/licences"
  cp "$root"/tools/licences/*.txt "$folder/licences/"
  # Packages that bring their notices are quoted from the packages themselves.
  cp "$(package Jitter2)/LICENSE" "$folder/licences/Jitter2.txt"
  cp "$(package Jitter2)/THIRD-PARTY-NOTICES.txt" "$folder/licences/Jitter2-third-party.txt"
  cp "$(package System.Formats.Nrbf)/THIRD-PARTY-NOTICES.TXT" "$folder/licences/dotnet-libraries-third-party.txt"
  # The runtime that a self-contained folder carries brings its own notices.
  dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
  cp "$dotnet_root/LICENSE.txt" "$folder/licences/dotnet-runtime.txt"
  cp "$dotnet_root/ThirdPartyNotices.txt" "$folder/licences/dotnet-runtime-third-party.txt"
  echo "$rid: $folder"
done

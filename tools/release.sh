#!/usr/bin/env bash
# Makes the release builds: self-contained linux-x64 and win-x64 builds of the desktop game, each
# one executable (the managed code in one file; raylib's native library beside it, since it is
# loaded by the system's loader), trimmed where the trimming cannot reach our own reflection, with
# the fonts, shaders and level data, the licences, the icon painted in code and, for Linux, a
# desktop entry. Archives go to artifacts/: runway-duel-linux-x64.tar.gz, runway-duel-win-x64.zip.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/artifacts"
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "== icon"
icon="$stage/runway-duel.png"
dotnet run --project "$root/tools/RunwayDuel.Tools" -c Release -- --icon "$icon"

for rid in linux-x64 win-x64; do
  name="runway-duel-$rid"
  dir="$stage/$name"
  echo "== $rid"
  # TrimMode=partial trims only the assemblies that declare themselves safe to trim (the
  # framework's): the game finds its operations and copies its objects by reflection, so its
  # own assemblies stay whole, and the analysis warnings about them are about code kept as it is.
  dotnet publish "$root/src/RunwayDuel.Desktop/RunwayDuel.Desktop.csproj" -c Release -r "$rid" \
    --self-contained true -p:PublishSingleFile=true -p:PublishTrimmed=true -p:TrimMode=partial \
    -p:SuppressTrimAnalysisWarnings=true -p:EnableTrimAnalyzer=false \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$dir" >"$stage/$rid-publish.log" \
    || { tail -n 30 "$stage/$rid-publish.log" >&2; exit 1; }

  mkdir -p "$dir/licenses"
  cp "$root/src/RunwayDuel.Desktop/assets/fonts/LICENSE.txt" "$dir/licenses/fonts-dejavu.txt"
  cp "$root/tools/release/raylib-license.txt" "$dir/licenses/raylib.txt"
  runtime_pack=$(find "${NUGET_PACKAGES:-$HOME/.nuget/packages}" -maxdepth 2 -ipath "*microsoft.netcore.app.runtime.$rid/*" -type d | sort -V | tail -n 1)
  for notice in LICENSE.TXT THIRD-PARTY-NOTICES.TXT; do
    if [ -n "$runtime_pack" ] && [ -f "$runtime_pack/$notice" ]; then
      cp "$runtime_pack/$notice" "$dir/licenses/dotnet-$(echo "$notice" | tr 'A-Z' 'a-z')"
    fi
  done
  [ -f "$dir/licenses/dotnet-license.txt" ] || { echo "the .NET runtime's licence was not found for $rid" >&2; exit 1; }
  cp "$icon" "$dir/runway-duel.png"

  if [ "$rid" = linux-x64 ]; then
    mv "$dir/RunwayDuel.Desktop" "$dir/runway-duel"
    cp "$root/tools/release/runway-duel.desktop" "$dir/"
    install -m 755 "$root/tools/release/install-desktop-entry.sh" "$dir/"
    tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
  else
    mv "$dir/RunwayDuel.Desktop.exe" "$dir/RunwayDuel.exe"
    (cd "$stage" && rm -f "$out/$name.zip" && zip -qr "$out/$name.zip" "$name")
  fi
  echo "$out/$(ls "$out" | grep "^$name\.")"
done

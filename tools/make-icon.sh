#!/usr/bin/env bash
# Draws the window and launcher icon, a letter tile "W" in the game's colours, into
# src/Wordquake.Desktop/Assets/icons at the sizes window managers and launchers ask for.
# Needs ImageMagick (apt-get install imagemagick). One large drawing is scaled down to each
# size, so the small ones keep smooth edges (the filter's faint ringing past them is cleared,
# so the corners stay fully transparent); the PNGs carry no dates, so a second run writes the
# same bytes.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../src/Wordquake.Desktop/Assets/icons"
font="$here/../src/Wordquake.Game/Assets/font.ttf"

# Theme colours: the tile, its letter, the tile's shade (the used tile) and the accent.
tile="#FFF3D6"
letter="#1D2939"
shade="#8A8270"
accent="#FFD166"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The tile on a transparent square of 1024: its shaded lower edge, its face, a thin accent
# band along the bottom of the face and the letter, drawn with an outline so it stays bold at 16 px.
convert -size 1024x1024 xc:none \
    -fill "$shade" -draw "roundrectangle 72,112 952,984 150,150" \
    -fill "$tile" -draw "roundrectangle 72,56 952,920 150,150" \
    -fill "$accent" -draw "rectangle 200,800 824,836" \
    -font "$font" -fill "$letter" -stroke "$letter" -strokewidth 28 -pointsize 700 -gravity center -annotate +0-40 "W" \
    "$work/master.png"

mkdir -p "$out"
for size in 16 32 48 64 128 256; do
    convert "$work/master.png" -filter Lanczos -resize "${size}x${size}" \
        -channel A -fx "a < 0.03 ? 0 : a" +channel -depth 8 -strip \
        -define png:exclude-chunks=date,time -define png:color-type=6 \
        "$out/wordquake-$size.png"
done
echo "icons written to $out"

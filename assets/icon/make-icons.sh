#!/usr/bin/env bash
# Redraws the game's icon (a door with a lit keyhole) and writes the three shapes the platforms want:
# icon.png (512 px: Linux, and the window's own icon at run time), icon.ico (Windows) and icon.icns (macOS).
# Needs ImageMagick and python3; the results are committed, so a release needs neither.
set -euo pipefail
cd "$(dirname "$0")"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The tile: a deep blue-green rounded square lit from above.
convert -size 512x512 xc:none \
  \( -size 512x512 gradient:'#2f6f73-#0f2630' \) -compose over \
  \( -size 512x512 xc:none -fill white -draw 'roundrectangle 16,16 495,495 96,96' \) \
  -delete 0 -compose copy_opacity -composite "$work/tile.png"

# The door: a frame, a wooden leaf with two panels, a brass knob plate and a warm keyhole.
convert "$work/tile.png" \
  -fill '#0b1a20' -draw 'roundrectangle 136,92 376,440 18,18' \
  -fill '#b8743a' -draw 'roundrectangle 152,108 360,440 10,10' \
  -fill '#9a5d2b' -draw 'roundrectangle 178,136 334,262 8,8' \
  -fill '#9a5d2b' -draw 'roundrectangle 178,290 334,414 8,8' \
  -fill '#c98a4c' -draw 'roundrectangle 186,144 326,254 6,6' \
  -fill '#c98a4c' -draw 'roundrectangle 186,298 326,406 6,6' \
  -fill '#e8c15a' -draw 'roundrectangle 298,250 338,322 12,12' \
  -fill '#2a1608' -draw 'circle 318,276 318,288' \
  -fill '#2a1608' -draw 'polygon 311,282 325,282 329,306 307,306' \
  -fill '#ffe9a8' -draw 'circle 318,276 318,281' \
  -fill '#0b1a20' -draw 'rectangle 120,440 392,452' \
  icon.png

for size in 16 24 32 48 64 128 256; do
  convert icon.png -resize "${size}x${size}" "PNG32:$work/$size.png"
done
# An .ico file is a directory of images; PNG images in it are read since Windows Vista and keep it small.
python3 - "$work" <<'PY'
import struct, sys
work = sys.argv[1]
sizes = (16, 24, 32, 48, 64, 128, 256)
images = [open(f"{work}/{size}.png", "rb").read() for size in sizes]
header = struct.pack("<HHH", 0, 1, len(images))
offset = len(header) + 16 * len(images)
entries = b""
for size, data in zip(sizes, images):
    entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), offset)
    offset += len(data)
open("icon.ico", "wb").write(header + entries + b"".join(images))
PY

# An .icns file is a list of typed PNG chunks: ic08 256 px, ic09 512 px, ic07 128 px.
python3 - "$work" <<'PY'
import struct, sys
work = sys.argv[1]
chunks = b""
for kind, path in (("ic07", f"{work}/128.png"), ("ic08", f"{work}/256.png"), ("ic09", "icon.png")):
    data = open(path, "rb").read()
    chunks += kind.encode() + struct.pack(">I", len(data) + 8) + data
open("icon.icns", "wb").write(b"icns" + struct.pack(">I", len(chunks) + 8) + chunks)
PY
ls -l icon.png icon.ico icon.icns

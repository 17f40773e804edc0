#!/usr/bin/env bash
# Cuts the Japanese face of Noto Sans CJK (Debian's fonts-noto-cjk) down to the characters the game can
# write: every character of the text table and of the code's own string literals, printable ASCII, and the
# common Japanese set (JIS X 0208's kana, punctuation and symbols and its first level of kanji, about 3,500
# characters), so that most new text needs no new subset. Run it again after adding text with a character
# outside these; a test names any character of the text table the font lacks.
# Needs fonts-noto-cjk and fonttools (pyftsubset).
set -euo pipefail
cd "$(dirname "$0")"
source_font=${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}
out=NotoSansCJKjp-Regular-Subset.otf
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

python3 - "$work/chars.txt" ../../src <<'PY'
import pathlib, sys
chars = {chr(c) for c in range(0x20, 0x7f)}
# JIS X 0208 rows 1 to 8 (symbols, digits, kana, Greek, Cyrillic, box drawing) and 16 to 47 (the first
# level of kanji), read through the EUC-JP codec.
for row in list(range(1, 9)) + list(range(16, 48)):
    for cell in range(1, 95):
        try:
            chars.update(bytes([0xA0 + row, 0xA0 + cell]).decode("euc_jp"))
        except UnicodeDecodeError:
            pass
for path in pathlib.Path(sys.argv[2]).rglob("*"):
    if path.suffix in (".tsv", ".cs") and "/bin/" not in str(path) and "/obj/" not in str(path):
        chars.update(c for c in path.read_text(encoding="utf-8") if ord(c) > 0x7f)
chars -= {"\ufeff"}
open(sys.argv[1], "w", encoding="utf-8").write("".join(sorted(chars)))
print(f"{len(chars)} characters")
PY

# Face 0 of the collection is the Japanese one. Hinting is dropped: the game draws from a texture atlas.
pyftsubset "$source_font" --font-number=0 --text-file="$work/chars.txt" --output-file="$out" \
  --layout-features='*' --no-hinting --name-IDs='*' --name-languages='*'

# The licence travels with the font: the font's own copyright line and the Open Font Licence.
{
  /usr/bin/python3 -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(0))' "$out"
  echo
  echo "This file is a subset of Noto Sans CJK JP Regular, made by assets/fonts/make-subset.sh."
  echo
  # The licence's own paragraph of Debian's copyright file: from "License: SIL-1.1" followed by its text, to the next blank line.
  awk '/^License: SIL-1.1$/ { getline next_line; if (next_line ~ /^ -+$/) { on = 1; print substr(next_line, 2) } next }
       on && /^$/ { exit } on { line = substr($0, 2); print (line == "." ? "" : line) }' /usr/share/doc/fonts-noto-cjk/copyright
} > OFL.txt
ls -l "$out" OFL.txt

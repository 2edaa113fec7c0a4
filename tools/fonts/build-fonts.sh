#!/usr/bin/env bash
# Rebuilds the bundled fonts in content/fonts/ from Debian's font packages:
#   - Comfortaa Bold, a rounded Latin face for every Latin-script language, copied as is;
#   - a subset of Noto Sans CJK Bold (Korean variant) holding only the characters the locale
#     texts use plus a safety set, so the Korean, Japanese and Chinese texts render without
#     shipping a 20 MB collection.
# Re-run it whenever content/tables/locale/*/*.json changes, then commit content/fonts/.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$repo/content/fonts"
locale="$repo/content/tables/locale"

latin_src=/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf
latin_ofl=/usr/share/doc/fonts-comfortaa/OFL.txt.gz
latin_doc=/usr/share/doc/fonts-comfortaa/copyright
cjk_src=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
cjk_index=1   # 0 JP, 1 KR, 2 SC, 3 TC, 4 HK in Debian's collection
cjk_doc=/usr/share/doc/fonts-noto-cjk/copyright
# Debian's own Python, where python3-fonttools installs; another python3 may come first on PATH.
python=/usr/bin/python3

missing=()
[[ -f $latin_src ]] || missing+=(fonts-comfortaa)
[[ -f $cjk_src ]] || missing+=(fonts-noto-cjk)
"$python" -c 'import fontTools' 2>/dev/null || missing+=(python3-fonttools)
if ((${#missing[@]})); then
  if [[ $(id -u) -ne 0 ]]; then
    echo "missing packages: ${missing[*]} (run as root or install them)" >&2
    exit 1
  fi
  apt-get update
  DEBIAN_FRONTEND=noninteractive apt-get install -y "${missing[@]}"
fi

# Writes a font's OFL text taken from a Debian copyright file (a "License: NAME" line followed by
# the indented text, "." for blank lines), headed by the font's own copyright notice.
ofl_from_copyright() { # FONT COPYRIGHT_FILE LICENCE_NAME > OUT
  "$python" - "$@" <<'PY'
import sys
from fontTools.ttLib import TTFont
font, copyright_file, licence = sys.argv[1:4]
lines = open(copyright_file, encoding="utf-8").read().split("\n")
for i, line in enumerate(lines):
    if line == f"License: {licence}" and i + 1 < len(lines) and lines[i + 1].startswith(" "):
        body = []
        for text in lines[i + 1:]:
            if not text.startswith(" "):
                break
            body.append("" if text == " ." else text[1:])
        break
else:
    sys.exit(f"no {licence} text in {copyright_file}")
print(TTFont(font)["name"].getDebugName(0))
print("This Font Software is licensed under the SIL Open Font License, Version 1.1.")
print()
print("\n".join(body).strip("\n"))
PY
}

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Latin face and its licence.
cp "$latin_src" "$out/Comfortaa-Bold.ttf"
if [[ -f $latin_ofl ]]; then
  zcat "$latin_ofl" > "$out/Comfortaa-OFL.txt"
else # an image that drops package docs still keeps the copyright file
  ofl_from_copyright "$latin_src" "$latin_doc" OFL-1.1 > "$out/Comfortaa-OFL.txt"
fi

# Every character of every locale text, plus the safety set, goes into the CJK subset.
"$python" - "$locale" "$work/text.txt" <<'PY'
import glob, json, os, sys
locale, dest = sys.argv[1], sys.argv[2]
files = sorted(glob.glob(os.path.join(locale, "*", "*.json")))
if not files:
    sys.exit(f"no locale texts under {locale}")
chars = set()
for path in files:
    with open(path, encoding="utf-8") as f:
        table = json.load(f)
    if not isinstance(table, dict):
        sys.exit(f"{path}: expected an object of text number to text")
    for key, text in table.items():
        if not isinstance(text, str):
            sys.exit(f"{path}: text {key} is not a string")
        chars.update(text)
print(f"{len(files)} locale files, {len(chars)} distinct characters", file=sys.stderr)
with open(dest, "w", encoding="utf-8") as f:
    f.write("".join(sorted(chars)))
PY

safety=(
  U+0020-007E   # ASCII
  U+00A0-00FF   # Latin-1
  U+0152-0153 U+0178  # French oe ligatures and Y diaeresis (Latin Extended-A)
  U+2000-206F   # general punctuation
  U+20A9 U+20AC # won and euro signs
  U+2190-2193   # arrows
  U+25B6        # the play arrow between an old and a new maximum level
  U+2605-2606 U+2665 U+266A-266B  # stars, heart, notes
  U+3000-303F   # CJK symbols and punctuation
  U+3040-309F   # Hiragana
  U+30A0-30FF   # Katakana
  U+3131-318E   # Hangul compatibility jamo
  U+FF00-FFEF   # half- and full-width forms
)
unicodes="$(printf '%s\n' "${safety[@]}" | sed 's/#.*//' | tr -s ' \n' ',' | sed 's/^,//; s/,$//')"

"$python" -m fontTools.subset "$cjk_src" \
  --font-number="$cjk_index" \
  --text-file="$work/text.txt" \
  --unicodes="$unicodes" \
  --layout-features='*' \
  --output-file="$out/NotoSansCJK-Subset.otf"
ofl_from_copyright "$out/NotoSansCJK-Subset.otf" "$cjk_doc" SIL-1.1 > "$out/NotoSansCJK-OFL.txt"

ls -l "$out"
size=$(stat -c %s "$out/NotoSansCJK-Subset.otf")
if ((size > 2 * 1024 * 1024)); then
  echo "subset is $size bytes, over 2 MB: check the safety set" >&2
  exit 1
fi

#!/bin/sh
# Rebuilds GameFont.otf, the subset of Noto Sans CJK SC that the game ships.
# Not part of the build: run it by hand after adding texts with new characters.
#
# Needs Debian's fonts-noto-cjk and fonttools (apt-get install fonts-noto-cjk fonttools).
# The subset holds ASCII, Latin-1 (Spanish accents, ¡ ¿ ñ), some general punctuation, the
# Chinese characters the game's texts use (listed below) and any CJK character found in the
# sources under src/.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../../.." && pwd)
source_font=${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}
python=${PYTHON:-/usr/bin/python3}
# Face 2 of the collection is the Simplified Chinese one.
face=2

[ -f "$source_font" ] || { echo "missing $source_font (apt-get install fonts-noto-cjk)" >&2; exit 1; }

chars=$(mktemp)
trap 'rm -f "$chars"' EXIT

"$python" - "$repo/src" > "$chars" <<'PY'
import os, sys

# The Chinese interface texts of the stunt mode (titles, toasts, shop labels, log lines).
game_texts = "关卡 所有车辆已解锁 所有车辆都已解锁！ 解锁车辆 恭喜获得新关卡 恭喜获得2000钻石 已选中 选择 购买 中"

def is_cjk(c):
    o = ord(c)
    return (0x3000 <= o <= 0x303F or 0x3400 <= o <= 0x4DBF or 0x4E00 <= o <= 0x9FFF
            or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF)

chars = set(chr(c) for c in range(0x20, 0x7F))
chars |= set(chr(c) for c in range(0xA0, 0x100))
chars |= set("–—‘’“”•…‰€™←↑→↓−≤≥×÷°")
# Common full-width punctuation, so a new Chinese text does not need a rebuild for it.
chars |= set("、。，．：；！？（）《》「」【】～·　")
chars |= set(c for c in game_texts if is_cjk(c))
for root, dirs, files in os.walk(sys.argv[1]):
    dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
    for name in files:
        if name.endswith((".cs", ".txt", ".json")):
            with open(os.path.join(root, name), encoding="utf-8", errors="ignore") as f:
                chars |= set(c for c in f.read() if is_cjk(c))
chars.discard("\n")
sys.stdout.write("".join(sorted(chars)))
PY

"$python" -m fontTools.subset "$source_font" \
    --font-number=$face \
    --text-file="$chars" \
    --layout-features='' \
    --no-hinting \
    --desubroutinize \
    --name-IDs='*' \
    --output-file="$here/GameFont.otf"

echo "GameFont.otf: $(wc -c < "$here/GameFont.otf") bytes, $(wc -m < "$chars") characters asked for"

#!/usr/bin/env bash
# Rides every course and circuit of the scene "Courses" headless with the demo rider, each from a fresh preference
# file holding only that course's flag, and checks what the preference file holds afterwards: the win ("Passed" n and
# "Control" n for a course, target 1 beaten for a circuit), the coins, and for a circuit the best time. A circuit
# whose hardest target the tidy demo rider beats is reported as too easy.
#
# Usage: .ci/courses.sh [--fast] [N ...]    N = 1..16 for the courses, T1..T9 (or 17..25) for the circuits; all by default.
#   --fast   the demo rider rides on the limit (what a good player reaches); only figures, no checks of the ladder.
# Needs jq. One course at a time: each run takes one core for a few seconds.
set -euo pipefail
cd "$(dirname "$0")/.."
command -v jq >/dev/null || { echo "courses: jq is missing" >&2; exit 2; }

fast=0
list=()
for a in "$@"; do
    case "$a" in
        --fast) fast=1 ;;
        T[1-9]) list+=($((16 + ${a#T}))) ;;
        *[!0-9]*|'') echo "courses: not a course: $a" >&2; exit 2 ;;
        *) if [ "$a" -ge 1 ] && [ "$a" -le 25 ]; then list+=("$a"); else echo "courses: not a course: $a" >&2; exit 2; fi ;;
    esac
done
[ ${#list[@]} -gt 0 ] || list=($(seq 1 25))

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_CONFIG_HOME="$work/cfg" XDG_STATE_HOME="$work/state"

echo "courses: building the desktop host"
dotnet build src/Desktop -c Release --artifacts-path "$work/build" -nologo -v q >"$work/build.txt" 2>&1 || { cat "$work/build.txt" >&2; exit 1; }
exe="$work/build/bin/Desktop/release/Desktop.dll"
printf '0.0 call Autopilot CourseAutopilot RideFast x\n' >"$work/fast.txt"

num() { jq -r --arg k "$1" --arg t "$2" '.values[$k][$t] // 0' "$3"; }

failed=0
printf '%-4s %9s %8s %5s %6s  %s\n' course time restarts won coins "saved"
for n in "${list[@]}"; do
    prefs="$work/prefs$n.json"
    if [ "$n" -le 16 ]; then flag="cargar${n}int"; frames=$((60 * 240)); name=$n
    else k=$((n - 16)); flag="cargarT$k"; frames=$((60 * 480)); name=T$k; fi
    printf '{"version":1,"values":{"%s":{"int":1}}}\n' "$flag" >"$prefs"
    extra=()
    [ "$fast" = 1 ] && extra=(--input-script "$work/fast.txt")
    log="$work/run$n.txt"
    if ! dotnet "$exe" --scene Courses --headless --frames "$frames" --autopilot --verbose --prefs "$prefs" "${extra[@]}" >"$log" 2>&1; then
        echo "$name: the game failed"; grep -v '^ALSA lib' "$log" | tail -5; failed=1; continue
    fi
    line=$(grep -m1 "Autopilot: finished course $n in" "$log" || true)
    time=$(sed -n 's/.* in \([0-9.]*\) s after \([0-9]*\) restarts.*/\1/p' <<<"$line")
    restarts=$(sed -n 's/.* in \([0-9.]*\) s after \([0-9]*\) restarts.*/\2/p' <<<"$line")
    coins=$(num coins int "$prefs")
    ok=1
    if [ "$n" -le 16 ]; then
        won=$(num "Passed$n" int "$prefs")
        saved="Passed$n=$won Control$n=$(num "Control$n" int "$prefs")"
        [ "$won" = 1 ] && [ "$(num "Control$n" int "$prefs")" -ge 1 ] || ok=0
    else
        best_key=Highscore; [ "$k" -gt 1 ] && best_key="Highscore$k"
        t1=$(num "PassedT${k}o1" int "$prefs"); t2=$(num "PassedT${k}o2" int "$prefs"); t3=$(num "PassedT${k}o3" int "$prefs")
        best=$(num "$best_key" float "$prefs")
        won="$t1$t2$t3"
        saved="PassedT${k}o1..3=$t1,$t2,$t3 Control${k}o1=$(num "Control${k}o1" int "$prefs") $best_key=$best"
        [ "$t1" = 1 ] && [ "$(num "Control${k}o1" int "$prefs")" -ge 1 ] && awk -v b="$best" 'BEGIN { exit !(b > 0 && b < 999999) }' || ok=0
        if [ "$fast" = 0 ] && [ "$t3" = 1 ]; then echo "$name: the demo rider beats the hardest target: too easy"; failed=1; fi
    fi
    [ -n "$time" ] && [ "$coins" -gt 0 ] || ok=0
    printf '%-4s %9s %8s %5s %6s  %s\n' "$name" "${time:--}" "${restarts:--}" "$won" "$coins" "$saved"
    if [ "$ok" = 0 ]; then
        echo "$name: not won"; grep -E 'Autopilot|Warning|Error' "$log" | tail -8; failed=1
    fi
done
[ "$failed" = 0 ] && echo "courses: all passed" || { echo "courses: FAILED"; exit 1; }

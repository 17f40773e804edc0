#!/usr/bin/env bash
# The turning and idle figures of builds of the game, each scene measured in turn beside the plain peer room,
# round after round, so that the machine's load falls on all of them alike; prints a table of medians.
#
#   bench/motion-table.sh [--window WxH] [--rounds N] [--scenes "01 02 ..."] NAME=BUILD_DIR [NAME=BUILD_DIR ...]
#
# BUILD_DIR holds a built game (TenRooms.dll), e.g. a copy of src/App/bin/Release/net10.0 made at some
# commit. Runs under a virtual screen (xvfb-run), as the software rasteriser draws there. The raw lines are
# kept in motion-table.log beside the table's working folder (printed at the end).
set -euo pipefail

window=540x960
rounds=3
scenes="01 02 03 04 05 06 07 08 09 10 DeathGame 1_Home 0_Demo"
builds=()
while (($#)); do
  case "$1" in
    --window) window=$2; shift 2 ;;
    --rounds) rounds=$2; shift 2 ;;
    --scenes) scenes=$2; shift 2 ;;
    *=*) builds+=("$1"); shift ;;
    *) echo "unknown argument: $1" >&2; exit 2 ;;
  esac
done
if ((${#builds[@]} == 0)); then
  echo "usage: $0 [--window WxH] [--rounds N] [--scenes \"01 ...\"] NAME=BUILD_DIR ..." >&2
  exit 2
fi

here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
log=$work/motion-table.log
dotnet build "$here/PeerRoom" -c Release -o "$work/peer" >/dev/null
screen=(-a -s "-screen 0 1920x2160x24")

run() { # NAME SCENE COMMAND...: the turning and idle lines, each marked with the build and the scene
  local name=$1 scene=$2
  shift 2
  xvfb-run "${screen[@]}" "$@" 2>/dev/null | grep -E '^  (turning|idle)' | sed "s/^/$name $scene /" >>"$log" || true
}

for ((r = 1; r <= rounds; r++)); do
  for scene in $scenes; do
    run peer "$scene" dotnet "$work/peer/PeerRoom.dll" --window "$window"
    for build in "${builds[@]}"; do
      name=${build%%=*}
      dir=${build#*=}
      run "$name" "$scene" dotnet "$dir/TenRooms.dll" --window "$window" --scene "$scene" --save-dir "$(mktemp -d)" --bench
    done
  done
done

names="peer"
for build in "${builds[@]}"; do names="$names ${build%%=*}"; done
awk -v names="$names" -v scenes="$scenes" -v window="$window" -v rounds="$rounds" '
  function median(list,   n, a, i, j, t) {
    n = split(list, a, " ")
    for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
    if (n == 0) return "-"
    return n % 2 ? a[(n + 1) / 2] : sprintf("%.2f", (a[n / 2] + a[n / 2 + 1]) / 2)
  }
  $3 == "turning" { ratio[$1, $2] = ratio[$1, $2] " " $10; cores[$1, $2] = cores[$1, $2] " " $11 }
  $3 == "idle," { idle[$1, $2] = idle[$1, $2] " " $6 }
  END {
    n = split(names, b, " "); m = split(scenes, s, " ")
    printf "Medians of %s rounds at %s: turning x the empty frame, cores at 60 fps / idle cores\n\n| scene |", rounds, window
    for (i = 1; i <= n; i++) printf " %s |", b[i]
    printf "\n|---|"; for (i = 1; i <= n; i++) printf "---|"; printf "\n"
    for (k = 1; k <= m; k++) {
      printf "| %s |", s[k]
      for (i = 1; i <= n; i++) {
        printf " %s, %s", median(ratio[b[i], s[k]]), median(cores[b[i], s[k]])
        printf " / %s |", median(idle[b[i], s[k]])
      }
      printf "\n"
    }
  }' "$log"
echo
echo "raw lines: $log"

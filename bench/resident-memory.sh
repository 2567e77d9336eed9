#!/usr/bin/env bash
# Resident memory of the window after start and after every page has been visited, under a virtual display with
# the software renderer, with where it goes. usage (from the project's root): bench/resident-memory.sh [RUNS] [SETTLE]
# Each run starts the application afresh on a scratch data folder holding a stored sign (so it opens on the personal
# page), reads its memory SETTLE seconds after start, taps each menu entry in turn (SETTLE seconds apiece, the page's
# answers in), and reads it again. A natal chart is not asked for: its page is opened, not filled.
# The breakdown: the managed heap as the runtime counts it (with dotnet-counters on the PATH or in ~/.dotnet/tools),
# the native heap, the renderer's libraries, the rest of the anonymous memory (textures, stacks) and mapped files.
set -eu
runs=${1:-3}; settle=${2:-10}
command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install -y xvfb)"; exit 2; }
command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install -y xdotool)"; exit 2; }
counters=$(command -v dotnet-counters || echo "$HOME/.dotnet/tools/dotnet-counters")
[ -x "$counters" ] || counters=
dotnet build src/Orrery.App -v q >/dev/null
tmp=$(mktemp -d); app=; xvfb=
trap 'kill $app $xvfb 2>/dev/null; rm -rf "$tmp"' EXIT

mb() { awk -v k="$1" '$1 == k":" {print int($2/1024)}' /proc/$app/status; }
# Resident MB of the mappings whose name matches a pattern (anonymous ones are "[anon]").
mapped() {
  awk -v pat="$1" '/^[0-9a-f]+-[0-9a-f]+ / {name = (NF >= 6 ? $6 : "[anon]")} /^Rss:/ && name ~ pat {s += $2}
    END {printf "%d", s/1024}' /proc/$app/smaps
}
managed() {
  [ -n "$counters" ] || { printf -- '-'; return; }
  rm -f "$tmp/gc.csv"
  "$counters" collect -p "$app" --duration 00:00:00:03 --format csv -o "$tmp/gc.csv" \
    --counters System.Runtime >/dev/null 2>&1 || true
  awk -F, '/committed/ {v = $NF} END {printf "%d", v/1048576}' "$tmp/gc.csv" 2>/dev/null || printf -- '-'
}
# The process's own figures are read first: the counters' session adds buffers of its own to the process.
line() {
  kill -0 "$app" 2>/dev/null || { echo "the application ended early; its log:"; tail -20 "$tmp/app.log"; exit 1; }
  local rss heap renderer anon files
  rss=$(mb VmRSS); heap=$(mapped '^\[heap\]$'); renderer=$(mapped 'libLLVM|swrast|_dri')
  anon=$(( $(mb RssAnon) - heap )); files=$(( $(mb RssFile) + $(mb RssShmem) - renderer ))
  printf '%-12s resident %4d MB  managed committed %3s MB  native heap %3s MB  renderer %3s MB  other anonymous %3s MB  files %3s MB\n' \
    "$1" "$rss" "$(managed)" "$heap" "$renderer" "$anon" "$files"
}

for run in $(seq "$runs"); do
  rm -rf "$tmp/data" "$tmp/config"; mkdir -p "$tmp/data/orrery" "$tmp/config"
  printf '{"sign":"Leo"}' > "$tmp/data/orrery/store.json"
  display=:$((100 + RANDOM % 400))
  Xvfb $display -screen 0 720x1280x24 -noreset >/dev/null 2>&1 & xvfb=$!
  sleep 1
  DISPLAY=$display XDG_DATA_HOME=$tmp/data XDG_CONFIG_HOME=$tmp/config \
    dotnet src/Orrery.App/bin/Debug/net10.0/Orrery.dll >"$tmp/app.log" 2>&1 & app=$!
  sleep $((settle + 5))   # start and the first page's answers
  echo "run $run"
  line "after start"
  # The menu's entries in a 720 × 1280 window: two rows of four.
  for entry in "157 1015" "292 1015" "427 1015" "562 1015" "157 1080" "292 1080" "427 1080" "562 1080"; do
    set -- $entry
    DISPLAY=$display xdotool mousemove "$1" "$2" click 1; sleep 0.5; DISPLAY=$display xdotool mousemove 700 60
    sleep "$settle"
  done
  line "every page"
  kill $app $xvfb 2>/dev/null; wait $app $xvfb 2>/dev/null || true; app=; xvfb=
done

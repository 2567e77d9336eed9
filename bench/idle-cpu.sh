#!/usr/bin/env bash
# How much of one core the window uses while idle, page by page, under a virtual display with the software
# renderer. usage (from the project's root): bench/idle-cpu.sh [SECONDS] [SETTLE]
# A scratch data folder holds a stored sign, so the run opens on the personal page; each menu entry is tapped
# in turn, and after SETTLE seconds (the page's answers in, the window at rest) the CPU is read over SECONDS.
# ORRERY_REDUCE_MOTION=1 stores the settings page's "Reduce motion" first.
set -eu
seconds=${1:-20}; settle=${2:-12}
command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install -y xvfb)"; exit 2; }
command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install -y xdotool)"; exit 2; }
tmp=$(mktemp -d); trap 'kill $app $xvfb 2>/dev/null; rm -rf "$tmp"' EXIT
mkdir -p "$tmp/data/orrery" "$tmp/config"
if [ "${ORRERY_REDUCE_MOTION:-0}" = 1 ]; then printf '{"sign":"Leo","reduceMotion":1}'; else printf '{"sign":"Leo"}'; fi \
  > "$tmp/data/orrery/store.json"
display=:$((90 + RANDOM % 9))
Xvfb $display -screen 0 720x1280x24 -noreset >/dev/null 2>&1 & xvfb=$!
sleep 1
dotnet build src/Orrery.App -v q >/dev/null
DISPLAY=$display XDG_DATA_HOME=$tmp/data XDG_CONFIG_HOME=$tmp/config \
  dotnet src/Orrery.App/bin/Debug/net10.0/Orrery.dll >"$tmp/app.log" 2>&1 & app=$!
sleep 15   # start and the first page's answers
hz=$(getconf CLK_TCK)
# The menu's entries in a 720 × 1280 window: two rows of four.
for entry in "About-me 157 1015" "Horoscopes 292 1015" "Compatibility 427 1015" "Numerology 562 1015" \
             "Natal-chart 157 1080" "Tarot 292 1080" "Chinese 427 1080" "Settings 562 1080"; do
  set -- $entry
  DISPLAY=$display xdotool mousemove "$2" "$3" click 1; sleep 0.5; DISPLAY=$display xdotool mousemove 700 60
  sleep "$settle"
  t0=$(awk '{print $14+$15}' /proc/$app/stat); sleep "$seconds"; t1=$(awk '{print $14+$15}' /proc/$app/stat)
  printf '%-14s %5s%% of one core, resident %s MB\n' "$1" "$(awk -v t="$((t1 - t0))" -v d="$((hz * seconds))" 'BEGIN {printf "%.2f", 100 * t / d}')" \
    "$(awk '/VmRSS/ {print int($2/1024)}' /proc/$app/status)"
done

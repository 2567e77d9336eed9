#!/usr/bin/env bash
# How much of one core the window uses while idle on the personal page, under a virtual display with the
# software renderer. usage (from the project's root): bench/idle-cpu.sh [SECONDS]
# A scratch data folder holds a stored sign, so the run opens on the personal page.
set -eu
seconds=${1:-10}
command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install -y xvfb)"; exit 2; }
tmp=$(mktemp -d); trap 'kill $app $xvfb 2>/dev/null; rm -rf "$tmp"' EXIT
mkdir -p "$tmp/data/orrery" "$tmp/config"
printf '{"sign":"Leo"}' > "$tmp/data/orrery/store.json"
display=:$((90 + RANDOM % 9))
Xvfb $display -screen 0 720x1280x24 -noreset >/dev/null 2>&1 & xvfb=$!
sleep 1
dotnet build src/Orrery.App -v q >/dev/null
DISPLAY=$display XDG_DATA_HOME=$tmp/data XDG_CONFIG_HOME=$tmp/config \
  dotnet src/Orrery.App/bin/Debug/net10.0/Orrery.dll >"$tmp/app.log" 2>&1 & app=$!
sleep 20   # start, first fetch, then the calm frames before the rate drops
hz=$(getconf CLK_TCK)
t0=$(awk '{print $14+$15}' /proc/$app/stat); sleep "$seconds"; t1=$(awk '{print $14+$15}' /proc/$app/stat)
echo "idle personal page: $(( (t1 - t0) * 100 / (hz * seconds) ))% of one core over ${seconds}s, resident $(awk '/VmRSS/ {print int($2/1024)}' /proc/$app/status) MB"

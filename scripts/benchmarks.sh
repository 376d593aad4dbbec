#!/usr/bin/env bash
# Takes every figure of the README's Benchmarks section in one sitting, one benchmark after
# another, and keeps each one's output in OUT (default /tmp/dustline-benchmarks).
# Usage: scripts/benchmarks.sh [OUT]   (needs xvfb-run; takes about ten minutes)
set -uo pipefail
cd "$(dirname "$0")/.."
out="${1:-/tmp/dustline-benchmarks}"
mkdir -p "$out"
window=(xvfb-run -a -s "-screen 0 1280x1024x24")
status=0
run() {
    local name=$1; shift
    echo "== $name"
    "$@" > "$out/$name.log" 2>&1 || { echo "   failed: see $out/$name.log"; status=1; }
}

run build dotnet build -c Release
run publish dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -o dist/dustline
run publish-jit dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=false -o "$out/dustline-jit"
run window "${window[@]}" dotnet run -c Release --no-build --project benchmarks/Dustline.Window.Benchmarks
run startup "${window[@]}" dotnet run -c Release --no-build --project benchmarks/Dustline.Startup.Benchmarks -- \
    --runs 20 --game src/Desktop/bin/Release/net10.0/dustline --game dist/dustline/dustline --game "$out/dustline-jit/dustline"
run soak scripts/soak.sh 1000 "$out/soak"
run frames dotnet run -c Release --no-build --project benchmarks/Dustline.Game.Benchmarks -- --frame-allocations
run day dotnet run -c Release --no-build --project benchmarks/Dustline.Game.Benchmarks -- --filter '*'
echo "outputs in $out"
exit $status

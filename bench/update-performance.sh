#!/usr/bin/env bash
# Regenerates docs/PERFORMANCE.md from one fresh run of every benchmark, naming the machine it ran on.
# The render benchmark needs a display: it runs under xvfb-run when that is installed, and is left out otherwise.
# Takes twenty minutes or so.
set -euo pipefail
cd "$(dirname "$0")/.."

render_output="$(mktemp)"
trap 'rm -f "$render_output"' EXIT

dotnet build -c Release bench/Stormwing.RenderBench >/dev/null
dotnet build -c Release bench/Stormwing.Benchmarks >/dev/null

if command -v xvfb-run >/dev/null; then
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet bench/Stormwing.RenderBench/bin/Release/net10.0/Stormwing.RenderBench.dll all 900 >"$render_output" 2>&1 || true
    render_args=("$render_output")
else
    echo "xvfb-run not found: the page will say the render benchmark was not run." >&2
    render_args=()
fi

dotnet bench/Stormwing.Benchmarks/bin/Release/net10.0/Stormwing.Benchmarks.dll \
    --performance-page docs/PERFORMANCE.md "${render_args[@]}"

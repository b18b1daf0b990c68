#!/usr/bin/env bash
# Short windowed runs under a virtual display: every showcase and the game itself. A run fails on a non-zero exit,
# an exception or error in its output or report, or a blank last frame. Expects the program built (the test run
# builds it); builds it only when it is missing.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v Xvfb >/dev/null 2>&1; then
    apt-get update
    DEBIAN_FRONTEND=noninteractive apt-get install -y xvfb
fi

DLL=src/Desktop/bin/Debug/net10.0/LastStanding.dll
[ -f "$DLL" ] || dotnet build src/Desktop --nologo -v q
OUT=$(mktemp -d)

# Xvfb picks a free display and tells us its number.
Xvfb -displayfd 3 -screen 0 1280x1280x24 -nolisten tcp 3>"$OUT/display" >"$OUT/xvfb.log" 2>&1 &
XVFB_PID=$!
trap 'kill "$XVFB_PID" 2>/dev/null || true' EXIT
for _ in $(seq 1 100); do
    [ -s "$OUT/display" ] && break
    sleep 0.1
done
[ -s "$OUT/display" ] || { echo "smoke: the virtual display did not start"; cat "$OUT/xvfb.log"; exit 1; }
export DISPLAY=":$(head -n1 "$OUT/display")"

failed=0
smoke() {
    local name=$1
    shift
    local log="$OUT/$name.log" shot="$OUT/$name.png" report="$OUT/$name.json"
    local start=$SECONDS
    if ! timeout 150 dotnet "$DLL" --data-dir "$(mktemp -d)" --report "$report" --screenshot "$shot" "$@" >"$log" 2>&1; then
        echo "smoke: $name FAILED (exit code)"; tail -n 40 "$log"; failed=1; return
    fi
    if grep -E "Exception|\[Error\]" "$log" >/dev/null; then
        echo "smoke: $name FAILED (exception or error in the output)"; grep -E -B2 -A10 "Exception|\[Error\]" "$log" | head -n 60; failed=1; return
    fi
    if ! grep -q '"exceptions": \[\]' "$report"; then
        echo "smoke: $name FAILED (exceptions in the report)"; cat "$report"; failed=1; return
    fi
    if ! dotnet "$DLL" --check-not-blank "$shot"; then
        echo "smoke: $name FAILED (blank frame)"; failed=1; return
    fi
    echo "smoke: $name ok ($((SECONDS - start)) s)"
}

for showcase in $(dotnet "$DLL" --showcase list | awk 'NR > 1 { print $1 }'); do
    smoke "showcase-$showcase" --showcase "$showcase" --frames 90
done
smoke game --seconds 12 --autoplay

if [ "$failed" -ne 0 ]; then
    echo "smoke: failed; logs and frames in $OUT"
    exit 1
fi
echo "smoke: all runs ok"

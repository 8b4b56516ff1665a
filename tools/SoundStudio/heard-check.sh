#!/usr/bin/env bash
# Plays the game in a window on a private X server, with a private sound server whose only output is recorded to a
# file, then checks the recording against the game's log: every clip the game started must be in the recording at
# the time it was started, sounding like that clip and not another.
#
#   tools/SoundStudio/heard-check.sh OUT_DIR [--click SECONDS:X,Y]... [game options...]
#
# --click presses the left button at window point X,Y that many seconds after the window opens (the belt's
# buttons, say). Needs Xvfb, pulseaudio, parec (pulseaudio-utils) and, for clicks, xdotool.
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out="$(realpath -m "${1:?usage: heard-check.sh OUT_DIR [--click S:X,Y]... [game options...]}")"
shift
clicks=()
while (($#)) && [[ "$1" == "--click" ]]; do
    clicks+=("$2")
    shift 2
done
display="${HEARD_DISPLAY:-:173}"
mkdir -p "$out/runtime" "$out/home" "$out/data"
chmod 700 "$out/runtime"
rm -f "$out/data/sandbelt.log" "$out/recording.wav"

pids=()
cleanup() {
    local pid
    for pid in "${pids[@]}"; do
        kill "$pid" 2>/dev/null || true
    done
}
trap cleanup EXIT

sound_env=(env XDG_RUNTIME_DIR="$out/runtime" HOME="$out/home")
"${sound_env[@]}" pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit \
    --load="module-native-protocol-unix" --load="module-null-sink sink_name=recorder rate=44100 channels=2" \
    >"$out/pulseaudio.log" 2>&1 &
pids+=($!)
Xvfb "$display" -screen 0 1280x1024x24 >"$out/xvfb.log" 2>&1 &
pids+=($!)
for _ in $(seq 50); do
    [[ -S "$out/runtime/pulse/native" ]] && break
    sleep 0.1
done

dotnet build src/Sandbelt -c Release -v quiet -nologo >"$out/build.log"
"${sound_env[@]}" parec -d recorder.monitor --file-format=wav "$out/recording.wav" &
recorder=$!
pids+=("$recorder")

for click in "${clicks[@]}"; do
    (
        seconds="${click%%:*}" point="${click#*:}"
        sleep "$seconds"
        window=$(DISPLAY="$display" xdotool search --name Sandbelt | head -1)
        DISPLAY="$display" xdotool mousemove --window "$window" "${point%,*}" "${point#*,}" mousedown 1
        sleep 0.1
        DISPLAY="$display" xdotool mouseup 1
    ) &
    pids+=($!)
done

DISPLAY="$display" XDG_RUNTIME_DIR="$out/runtime" \
    dotnet src/Sandbelt/bin/Release/net10.0/Sandbelt.dll --data-dir "$out/data" "$@" >"$out/game.log" 2>&1 || true
sleep 0.5
kill -INT "$recorder" 2>/dev/null || true
wait "$recorder" 2>/dev/null || true

grep -q "audio on" "$out/game.log" || { echo "The game found no audio device; see $out/game.log" >&2; exit 1; }
dotnet run --project tools/SoundStudio -c Release -v quiet -- heard "$out/recording.wav" "$out/data/sandbelt.log" content/sounds \
    | tee "$out/heard.txt"

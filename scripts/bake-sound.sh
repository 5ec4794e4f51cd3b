#!/usr/bin/env bash
# Bakes the toy's music: every ABC score in content/sound/music/ becomes the Ogg files beside it, then every baked
# file is measured (length, peak, RMS, and the seam of each loop).
#
#   scripts/bake-sound.sh            bake every score, then measure
#   scripts/bake-sound.sh Ground     bake only Ground.abc, then measure everything
#   scripts/bake-sound.sh --check    only measure the committed files (needs sox alone)
#   KEEP_WORK=1 scripts/bake-sound.sh  keep the intermediate MIDI and WAV files, and say where
#
# A score says how to bake itself in lines starting with "%bake":
#   %bake loop BARS                  a seamless loop of BARS bars (its length follows from M: and Q:)
#   %bake once SECONDS               a one-shot of SECONDS, faded out over its last part
#   %bake layer NAME VOICE...        one file, Stem_NAME.ogg (NAME "-" gives Stem.ogg), playing these voices
#   %bake shutter SECONDS            a camera shutter mixed into every layer at SECONDS
# The first layer sets the level of all of a score's layers, so they keep the balance they were written with.
set -euo pipefail
cd "$(dirname "$0")/.."
export SOX_OPTS=-V1 # errors only: the synthesiser's WAV headers draw a harmless warning on every read

readonly music=content/sound/music
readonly font=/usr/share/sounds/sf2/FluidR3_GM.sf2
readonly rate=48000
readonly block=64          # the synthesiser starts notes on 64-sample blocks; loops are whole blocks long
readonly target_rms=-20    # dBFS of a score's first layer
readonly peak_limit=-1.5   # dBFS before encoding; the encoder may overshoot a little, the files stay under -1
readonly quality=3         # Vorbis quality, about 110 kbit/s in stereo
readonly fade_out=0.4      # seconds, the end of a one-shot
readonly seam_fade=2400    # samples (50 ms) over which a loop's end hands over to its start
readonly budget=8000000    # bytes for all music

fail() {
    echo "bake-sound: $*" >&2
    exit 1
}

need_tools() {
    local missing=()
    command -v sox >/dev/null || missing+=(sox)
    if [[ $1 == bake ]]; then
        command -v abc2midi >/dev/null || missing+=(abcmidi)
        command -v fluidsynth >/dev/null || missing+=(fluidsynth)
        [[ -f $font ]] || missing+=(fluid-soundfont-gm)
    fi
    if ((${#missing[@]})); then
        fail "missing ${missing[*]}; on Debian: sudo apt-get install ${missing[*]} libsox-fmt-base"
    fi
    sox -h | grep -q ' vorbis' || fail "sox cannot write Ogg Vorbis; on Debian: sudo apt-get install libsox-fmt-base"
}

# --- reading a score -------------------------------------------------------------------------------------------

bake_lines() { sed -n 's/^%bake \+//p' "$1"; }

# Samples in one loop of the score: bars x (metre / tempo unit) x 60 / bpm x rate, which must come out whole.
loop_samples() {
    local score=$1 bars=$2
    awk -v bars="$bars" -v rate="$rate" -v block="$block" -v file="$score" '
        /^M:/ { split(substr($0, 3), m, "/") }
        /^Q:/ { q = substr($0, 3); split(q, qa, "="); split(qa[1], u, "/"); bpm = qa[2] }
        END {
            num = bars * m[1] * u[2] * 60 * rate; den = m[2] * u[1] * bpm
            if (num % den != 0) { print file ": a loop is not a whole number of samples" > "/dev/stderr"; exit 1 }
            n = num / den
            if (n % block != 0) { print file ": a loop is not a whole number of " block "-sample blocks" > "/dev/stderr"; exit 1 }
            print n
        }' "$score"
}

# The score with only the given voices, each written out `passes` times in a row.
extract_voices() {
    local score=$1 passes=$2
    shift 2
    awk -v passes="$passes" -v wanted=" $* " '
        /^%bake/ { next }
        /^V:/ { id = substr($0, 3); sub(/[ \t].*/, "", id); order[++n] = id; cur = id; body[id] = ""; next }
        !n { print; next }
        { body[cur] = body[cur] $0 "\n" }
        END {
            for (p = 1; p <= passes; p++)
                for (i = 1; i <= n; i++)
                    if (index(wanted, " " order[i] " ")) printf "V:%s\n%s", order[i], body[order[i]]
        }' "$score"
}

# --- rendering -------------------------------------------------------------------------------------------------

render() { # score passes out.wav voices...
    local score=$1 passes=$2 out=$3
    shift 3
    extract_voices "$score" "$passes" "$@" >"$work/part.abc"
    abc2midi "$work/part.abc" -o "$work/part.mid" >"$work/abc.log" 2>&1 || fail "$score: abc2midi failed: $(cat "$work/abc.log")"
    if grep -qiE 'error|warning' "$work/abc.log"; then fail "$score ($*): $(grep -iE 'error|warning' "$work/abc.log")"; fi
    # Chorus off: its modulation would make one pass differ from the next. Reverb stays.
    fluidsynth -q -n -i -C0 -R1 -g 0.5 -r "$rate" -O float -T wav -F "$out" "$font" "$work/part.mid" >/dev/null 2>&1 ||
        fail "$score ($*): the synthesiser failed"
}

shutter() { # out.wav: a two-part mechanical click, soft-edged
    sox -n -r "$rate" -c 2 -b 32 -e floating-point "$work/open.wav" synth 0.018 pinknoise highpass 1800 fade h 0.001 0.018 0.016 gain -4
    sox -n -r "$rate" -c 2 -b 32 -e floating-point "$work/close.wav" synth 0.05 brownnoise bandpass 900 600 fade h 0.001 0.05 0.045 gain 2
    sox "$work/close.wav" "$work/close_late.wav" pad 0.065
    sox -m -v 1 "$work/open.wav" -v 1 "$work/close_late.wav" "$1"
}

# Peak and RMS of a file in dBFS, over both channels.
level() { sox "$1" -n stats 2>&1 | awk -v what="$2" '$0 ~ "^" what " lev dB" { print $4 }'; }

bake_score() {
    local score=$1 stem mode arg shutter_at="" layers=() gain
    stem=$(basename "$score" .abc)
    read -r mode arg < <(bake_lines "$score" | grep -E '^(loop|once) ') || fail "$score: no '%bake loop' or '%bake once' line"
    while read -r name voices; do layers+=("$name:$voices"); done < <(bake_lines "$score" | sed -n 's/^layer \+//p')
    shutter_at=$(bake_lines "$score" | sed -n 's/^shutter \+//p')
    ((${#layers[@]})) || fail "$score: no layer"

    local length passes
    if [[ $mode == loop ]]; then
        length=$(loop_samples "$score" "$arg")
        passes=4
    else
        length=$(awk -v s="$arg" -v r="$rate" 'BEGIN { printf "%d", s * r }')
        passes=1
    fi

    # Render each layer and cut one loop from the middle pass: its start holds the tail of the pass before,
    # which is what the loop plays after it wraps.
    local entry name voices raw=()
    for entry in "${layers[@]}"; do
        name=${entry%%:*}
        voices=${entry#*:}
        # shellcheck disable=SC2086
        render "$score" "$passes" "$work/$name.full.wav" $voices
        if [[ $mode == loop ]]; then
            # A voice shorter than the loop (a bar missing, or a blank line, which ends an ABC tune) would leave
            # the passes short; one longer would make them differ.
            (($(soxi -s "$work/$name.full.wav") >= passes * length)) ||
                fail "$score ($name): its voices are shorter than $arg bars"
            # The third pass must nearly repeat the second, or no loop of this score can join itself.
            sox "$work/$name.full.wav" "$work/$name.pass2.wav" trim "${length}s" "${length}s"
            sox "$work/$name.full.wav" "$work/$name.pass3.wav" trim "$((2 * length))s" "${length}s"
            sox -m -v 1 "$work/$name.pass2.wav" -v -1 "$work/$name.pass3.wav" "$work/diff.wav"
            awk -v p="$(level "$work/diff.wav" Pk)" 'BEGIN { exit !(p == "-inf" || p < -30) }' ||
                fail "$score ($name): one pass differs from the next, so the loop would not join"
            # The two passes still differ by a whisper (free-running modulation in some instruments), so the
            # loop's last moments cross-fade into the samples that lead into its first one in the render.
            sox "$work/$name.full.wav" "$work/$name.body.wav" trim "${length}s" "$((length - seam_fade))s"
            sox "$work/$name.full.wav" "$work/$name.out.wav" trim "$((2 * length - seam_fade))s" "${seam_fade}s" \
                fade t 0 "${seam_fade}s" "${seam_fade}s"
            sox "$work/$name.full.wav" "$work/$name.in.wav" trim "$((length - seam_fade))s" "${seam_fade}s" \
                fade t "${seam_fade}s"
            sox -m -v 1 "$work/$name.out.wav" -v 1 "$work/$name.in.wav" "$work/$name.join.wav"
            sox "$work/$name.body.wav" "$work/$name.join.wav" "$work/$name.cut.wav"
        else
            sox "$work/$name.full.wav" "$work/$name.cut.wav" pad 0 "$arg" trim 0 "${length}s"
            if [[ -n $shutter_at ]]; then
                shutter "$work/shutter.wav"
                sox "$work/shutter.wav" "$work/shutter_at.wav" pad "$shutter_at"
                sox -m -v 1 "$work/$name.cut.wav" -v 0.35 "$work/shutter_at.wav" "$work/$name.mix.wav" trim 0 "${length}s"
                mv "$work/$name.mix.wav" "$work/$name.cut.wav"
            fi
            sox "$work/$name.cut.wav" "$work/$name.faded.wav" fade h 0.002 "${length}s" "$fade_out"
            mv "$work/$name.faded.wav" "$work/$name.cut.wav"
        fi
        raw+=("$work/$name.cut.wav")
    done

    # One gain for the score: the first layer at the target loudness, unless a peak (of a layer alone, or of the
    # first layer with another one over it) would then pass the limit.
    local first=${raw[0]} headroom pk
    gain=$(awk -v t="$target_rms" -v r="$(level "$first" RMS)" 'BEGIN { print t - r }')
    for entry in "${raw[@]}"; do
        pk=$(level "$entry" Pk)
        if [[ $entry != "$first" ]]; then
            sox -m -v 1 "$first" -v 1 "$entry" "$work/sum.wav"
            pk=$(awk -v a="$pk" -v b="$(level "$work/sum.wav" Pk)" 'BEGIN { print (a > b ? a : b) }')
        fi
        headroom=$(awk -v l="$peak_limit" -v p="$pk" 'BEGIN { print l - p }')
        gain=$(awk -v g="$gain" -v h="$headroom" 'BEGIN { print (g < h ? g : h) }')
    done

    local out
    for entry in "${layers[@]}"; do
        name=${entry%%:*}
        if [[ $name == - ]]; then out=$music/$stem.ogg; else out=$music/${stem}_$name.ogg; fi
        sox "$work/$name.cut.wav" -C "$quality" "$out" gain "$gain"
        if [[ $mode == loop ]]; then
            echo "baked $out (gain $(printf '%+.1f' "$gain") dB; seam before encoding: step, kink, ratio $(seam "$work/$name.cut.wav" "$length"))"
        else
            echo "baked $out (gain $(printf '%+.1f' "$gain") dB)"
        fi
    done
}

# --- measuring -------------------------------------------------------------------------------------------------

# Seam of a loop: the step from its last sample to its first, and a click detector: the largest second difference
# across the join (a kink) in dBFS, and how many times the RMS of the second difference in the 10 ms either side
# it is. Prints: step, kink dBFS, kink ratio.
seam() {
    local file=$1 n=$2 w=480
    {
        sox "$file" -t dat - trim "$((n - w))s" | awk '!/^;/'
        sox "$file" -t dat - trim 0 "${w}s" | awk '!/^;/'
    } | awk -v w="$w" '
        { for (c = 2; c <= NF; c++) x[c, NR] = $c; ch = NF }
        END {
            ratio = 0; kink = 0; jump = 0
            for (c = 2; c <= ch; c++) {
                sum = 0; cnt = 0
                for (i = 2; i < NR; i++) {
                    d = x[c, i + 1] - 2 * x[c, i] + x[c, i - 1]
                    if (i < w - 2 || i > w + 3) { sum += d * d; cnt++ }
                }
                rms = sqrt(sum / cnt) + 1e-9
                for (i = w - 1; i <= w + 2; i++) {
                    d = x[c, i + 1] - 2 * x[c, i] + x[c, i - 1]; if (d < 0) d = -d
                    if (d > kink) kink = d
                    if (d / rms > ratio) ratio = d / rms
                }
                j = x[c, w + 1] - x[c, w]; if (j < 0) j = -j
                if (j > jump) jump = j
            }
            printf "%.4f %.1f %.1f\n", jump, (kink > 0 ? 20 * log(kink) / log(10) : -200), ratio
        }'
}

# A kink counts as a click when it stands out of the sound around it and rises above the encoder's own noise,
# which is about -50 dBFS in these files, a little more in the last block, and meets itself unmatched at the join.
readonly click_ratio=6
readonly click_floor=-40

measure() {
    local total=0 bad=0 file n secs pk rms size loops jump kink ratio verdict
    printf '%-24s %8s %7s %6s %6s %7s %6s %6s  %s\n' file samples seconds peak RMS step kink ratio verdict
    for file in "$music"/*.ogg; do
        n=$(soxi -s "$file")
        secs=$(soxi -D "$file")
        pk=$(level "$file" Pk)
        rms=$(level "$file" RMS)
        size=$(stat -c %s "$file")
        total=$((total + size))
        loops=$(bake_lines "$(score_of "$file")" | grep -c '^loop ' || true)
        verdict=""
        if awk -v p="$pk" 'BEGIN { exit !(p > -1.0) }'; then verdict="PEAK ABOVE -1 dBFS"; fi
        if awk -v r="$rms" 'BEGIN { exit !(r == "-inf" || r < -45) }'; then verdict="${verdict:+$verdict, }SILENT"; fi
        if ((loops)); then
            read -r jump kink ratio < <(seam "$file" "$n")
            if awk -v r="$ratio" -v k="$kink" -v rl="$click_ratio" -v kl="$click_floor" 'BEGIN { exit !(r > rl && k > kl) }'; then
                verdict="${verdict:+$verdict, }CLICK AT SEAM"
            fi
            [[ -n $verdict ]] || verdict="loop ok"
        else
            jump=- kink=- ratio=-
            [[ -n $verdict ]] || verdict="one-shot ok"
        fi
        [[ $verdict == *ok ]] || bad=1
        printf '%-24s %8d %7.3f %6s %6s %7s %6s %6s  %s\n' "$(basename "$file")" "$n" "$secs" "$pk" "$rms" "$jump" "$kink" "$ratio" "$verdict"
    done
    echo "music total: $((total / 1024)) KiB of $((budget / 1024)) KiB"
    ((total <= budget)) || { echo "music is over its budget" >&2; bad=1; }
    return "$bad"
}

score_of() { # Ground_Main.ogg -> Ground.abc; Sleep.ogg -> Sleep.abc
    local stem
    stem=$(basename "$1" .ogg)
    while [[ ! -f $music/$stem.abc && $stem == *_* ]]; do stem=${stem%_*}; done
    echo "$music/$stem.abc"
}

# --- main ------------------------------------------------------------------------------------------------------

if [[ ${1:-} == --check ]]; then
    need_tools check
    measure
    exit
fi

need_tools bake
work=$(mktemp -d)
if [[ -n ${KEEP_WORK:-} ]]; then echo "intermediate files kept in $work"; else trap 'rm -rf "$work"' EXIT; fi
if (($#)); then
    for stem in "$@"; do bake_score "$music/$stem.abc"; done
else
    for score in "$music"/*.abc; do bake_score "$score"; done
fi
measure

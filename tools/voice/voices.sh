#!/usr/bin/env bash
# Shared by the voice scripts: speaks one phrase with a chosen synthesiser and shapes it into an arena call.
# Source it; it defines speak_raw and shape. Phrases are our own fixed texts from lines.tsv; they reach the
# synthesisers as single arguments or through files, never through a shell.
#
# VOICE names a synthesiser and its voice:
#   espeak:en-us             espeak-ng                       (apt: espeak-ng)
#   flite:kal|kal16|awb|rms|slt   flite's built-in voices    (apt: flite)
#   festival:kal_diphone|ked_diphone|cmu_us_slt_arctic_hts   (apt: festival festvox-kallpc16k festvox-kdlpc16k festvox-us-slt-hts)

# speak_raw VOICE PITCH SPEED PHRASE OUT.wav
# PITCH is the take's pitch on espeak's 0-99 scale (about 60 is the voice's own), SPEED its pace in words a minute.
speak_raw() {
  local voice="$1" pitch="$2" speed="$3" phrase="$4" out="$5"
  local engine="${voice%%:*}" name="${voice#*:}"
  case "$engine" in
    espeak)
      espeak-ng -m -v "$name" -p "$pitch" -s "$speed" -g 2 -w "$out" \
        "<speak><prosody range=\"x-high\">${phrase}</prosody></speak>" ;;
    flite)
      # Pace from words a minute (flite speaks about 170); the pitch of the take moves the mean, and a wide
      # spread gives the voice a caller's lift instead of a reader's monotone.
      local stretch f0 base=${FLITE_BASE:-110}
      [[ "$name" == slt ]] && base=175
      stretch=$(awk -v s="$speed" 'BEGIN{printf "%.3f", 170/s}')
      f0=$(awk -v p="$pitch" -v b="$base" 'BEGIN{printf "%.1f", b*(0.85+p/400)}')
      flite -voice "$name" --setf duration_stretch="$stretch" --setf int_f0_target_mean="$f0" \
        --setf int_f0_target_stddev="$(awk -v f="$f0" -v k="${FLITE_SPREAD:-0.28}" 'BEGIN{printf "%.1f", f*k}')" -t "$phrase" -o "$out" ;;
    festival)
      local stretch txt; txt="$(mktemp)"
      printf '%s\n' "$phrase" > "$txt"
      stretch=$(awk -v s="$speed" 'BEGIN{printf "%.3f", 165/s}')
      text2wave -eval "(voice_${name})" -eval "(Parameter.set 'Duration_Stretch ${stretch})" -o "$out" "$txt"
      rm -f "$txt" ;;
    *) echo "unknown voice $voice" >&2; return 2 ;;
  esac
}

# shape IN.wav OUT.wav PITCH: the arena chain, the same for every voice. First a lift of two to three
# semitones (more for a higher take), which gives a caller's urgency and, measured, clearer words; then
# band-limited like a public-address horn,
# presence lifted where consonants live, compressed so it carries over the crowd, a short slap of hall reverb,
# trimmed, normalised, and written as 16-bit mono 22050 Hz WAV. No dither, so a run is reproducible.
shape() {
  local lift=$(( 250 + (${3:-60} - 60) * 20 ))
  sox -D "$1" -r 22050 -c 1 -b 16 "$2" gain -6 pitch "$lift" rate -v 22050 \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    gain 3 highpass 160 lowpass 6500 \
    equalizer 2800 1.2q 4 \
    compand 0.005,0.12 6:-70,-70,-34,-16,-12,-8,0,-5 -4 -60 0.005 \
    pad 0.02 0.25 \
    reverb 22 60 45 0 8 -9 \
    remix - \
    reverse silence 1 0.005 0.05% reverse \
    reverse fade t 0.04 reverse fade t 0.005 \
    gain -n -1.5
}

#!/usr/bin/env bash
# Plays the game while recording what it sends to the sound device, for listening and measuring without a speaker:
#   tools/record-sound.sh OUT.wav [game options]
# OUT.wav is the device's stream as it was played, in real time; OUT.tsv lists each sound the mixer let be heard,
# with its time on the same clock. Linux only: the device is pointed, for the game alone, at a file.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
if [ $# -lt 1 ] || [[ "$1" == -* ]]; then
    echo "usage: tools/record-sound.sh OUT.wav [game options]" >&2
    exit 2
fi
out=$(realpath -m "$1")
shift
system_config=/usr/share/alsa/alsa.conf
[ -r "$system_config" ] || { echo "No ALSA configuration at $system_config." >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A device that takes any format and throws it away would take it as fast as it is written; the pipe's reader keeps
# it to the rate that the stream's header gives, as a sound card would, and mends the header's lengths at the end.
cat > "$work/pace.pl" <<'PERL'
use strict; use Time::HiRes qw(time sleep);
my $path = shift; open(my $out, '+>', $path) or die "$path: $!"; binmode $out; binmode STDIN;
my $head = ''; while (length $head < 44) { sysread(STDIN, $head, 44 - length $head, length $head) or exit 1 }
my $rate = unpack('V', substr($head, 28, 4)); syswrite($out, $head);
my ($start, $bytes, $buffer) = (time, 0, '');
while ((my $read = sysread(STDIN, $buffer, 4096)) > 0) {
    syswrite($out, $buffer); $bytes += $read;
    my $ahead = $start + $bytes / $rate - time; sleep($ahead) if $ahead > 0;
}
sysseek($out, 4, 0); syswrite($out, pack('V', 36 + $bytes)); sysseek($out, 40, 0); syswrite($out, pack('V', $bytes));
close $out;
PERL

# The stream is turned into 16-bit samples first, whatever the game sends, since a file's header can name no other
# format without doubt.
cat > "$work/asound.conf" <<CONF
pcm.!default {
    type plug
    slave { pcm "take"; format S16_LE }
}
pcm.take {
    type file
    slave.pcm "null"
    file "|perl $work/pace.pl $out"
    format "wav"
}
CONF

ALSA_CONFIG_PATH="$system_config:$work/asound.conf" WALLBOUND_SOUND_LIST="${out%.wav}.tsv" "$root/play.sh" "$@"

#!/bin/sh
# The development tools; ./tool --help lists them.
set -e
. "$(dirname "$0")/tools/setup.sh"
if [ "${1:-}" = sounds ]; then
  shift
  need vorbis-tools
  run tools/Onlooker.Sounds Debug "$@"
fi
need $FONTS
[ "${1:-}" = bench ] && configuration=Release || configuration=Debug
run tools/Onlooker.Tools $configuration "$@"

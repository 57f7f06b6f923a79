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
case "${1:-}" in
  bench | playthrough | random-play | save-faults) configuration=Release ;;
  *) configuration=Debug ;;
esac
run tools/Onlooker.Tools $configuration "$@"

#!/bin/sh
# The command on the PATH: the game itself lives with its native library in /usr/lib/rescueworks.
exec /usr/lib/rescueworks/RescueWorks "$@"

#!/usr/bin/env python3
"""xfocus.py none|WINDOW_ID : give the X keyboard focus to a window (hex or decimal id), or to nobody.

Under Xvfb without a window manager nothing ever takes the focus from the game; this does, so the game
sees itself in the background exactly as it would when the player clicks another program.
"""
import ctypes, sys

x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("xfocus: cannot open the display")
REVERT_TO_PARENT, CURRENT_TIME, NONE = 2, 0, 0
target = NONE if sys.argv[1] == "none" else int(sys.argv[1], 0)
x11.XSetInputFocus(display, target, REVERT_TO_PARENT, CURRENT_TIME)
x11.XSync(display, 0)

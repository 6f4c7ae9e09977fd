#!/usr/bin/env python3
"""Looks at and closes an X window the way a person's desktop would, for the release check.

  x11window.py grab WINDOW OUT.png   saves the window's pixels; prints "WIDTHxHEIGHT COLOURS" (distinct colours)
  x11window.py close WINDOW          sends the close request of a window's close button (WM_DELETE_WINDOW)
  x11window.py focus WINDOW          gives the window the keyboard focus ("root" takes it away from every window)
  x11window.py iconic WINDOW         marks the window minimised as a window manager does (WM_STATE Iconic), for a
                                     display that has no window manager to do it

WINDOW is an X window id as xdotool prints it. Needs only libX11.
"""
import ctypes
import ctypes.util
import struct
import sys
import zlib

x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]
x11.XGetWindowAttributes.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_void_p]
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x11.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                                ctypes.c_void_p, ctypes.c_int]


class Image(ctypes.Structure):
    """The head of Xlib's XImage, up to the pixel layout."""
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]


class WindowAttributes(ctypes.Structure):
    _fields_ = [("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int),
                ("border_width", ctypes.c_int), ("depth", ctypes.c_int), ("visual", ctypes.c_void_p),
                ("root", ctypes.c_ulong), ("klass", ctypes.c_int), ("bit_gravity", ctypes.c_int),
                ("win_gravity", ctypes.c_int), ("backing_store", ctypes.c_int), ("backing_planes", ctypes.c_ulong),
                ("backing_pixel", ctypes.c_ulong), ("save_under", ctypes.c_int), ("colormap", ctypes.c_ulong),
                ("map_installed", ctypes.c_int), ("map_state", ctypes.c_int), ("all_event_masks", ctypes.c_long),
                ("your_event_mask", ctypes.c_long), ("do_not_propagate_mask", ctypes.c_long),
                ("override_redirect", ctypes.c_int), ("screen", ctypes.c_void_p)]


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("pad", ctypes.c_long * 17)]


def open_display():
    display = x11.XOpenDisplay(None)
    if not display:
        sys.exit("x11window: cannot open the display")
    return display


def png(path, width, height, rows):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    raw = b"".join(b"\0" + row for row in rows)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def grab(window, out):
    display = open_display()
    attributes = WindowAttributes()
    if not x11.XGetWindowAttributes(display, window, ctypes.byref(attributes)):
        sys.exit("x11window: no such window")
    w, h = attributes.width, attributes.height
    pointer = x11.XGetImage(display, window, 0, 0, w, h, 0xFFFFFFFF, 2)  # ZPixmap
    if not pointer:
        sys.exit("x11window: the window's pixels cannot be read (is it shown?)")
    image = Image.from_address(pointer)
    if image.bits_per_pixel != 32 or image.byte_order != 0:
        sys.exit(f"x11window: pixels of {image.bits_per_pixel} bits, byte order {image.byte_order}; want 32, LSB first")
    data = ctypes.string_at(image.data, image.bytes_per_line * h)
    rows, colours = [], set()
    for y in range(h):
        line = data[y * image.bytes_per_line:y * image.bytes_per_line + w * 4]
        rgb = bytearray(w * 3)
        rgb[0::3], rgb[1::3], rgb[2::3] = line[2::4], line[1::4], line[0::4]  # B G R X in memory
        rows.append(bytes(rgb))
        colours.update(memoryview(line).cast("I"))
    png(out, w, h, rows)
    x11.XCloseDisplay(display)
    print(f"{w}x{h} {len(colours)}")


def close(window):
    display = open_display()
    e = ClientMessage(type=33, display=display, window=window, format=32,
                      message_type=x11.XInternAtom(display, b"WM_PROTOCOLS", 0))
    e.data[0] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
    if not x11.XSendEvent(display, window, 0, 0, ctypes.byref(e)):
        sys.exit("x11window: the close request was not sent")
    x11.XFlush(display)
    x11.XCloseDisplay(display)


def focus(window):
    display = open_display()
    if window == "root":
        window = x11.XDefaultRootWindow(display)
    x11.XSetInputFocus(display, window, 1, 0)  # RevertToPointerRoot, CurrentTime
    x11.XFlush(display)
    x11.XCloseDisplay(display)


def iconic(window):
    display = open_display()
    state = x11.XInternAtom(display, b"WM_STATE", 0)
    data = (ctypes.c_long * 2)(3, 0)  # IconicState, no icon window
    x11.XChangeProperty(display, window, state, state, 32, 0, data, 2)  # PropModeReplace
    x11.XFlush(display)
    x11.XCloseDisplay(display)


if __name__ == "__main__":
    if len(sys.argv) == 4 and sys.argv[1] == "grab":
        grab(int(sys.argv[2], 0), sys.argv[3])
    elif len(sys.argv) == 3 and sys.argv[1] == "close":
        close(int(sys.argv[2], 0))
    elif len(sys.argv) == 3 and sys.argv[1] == "focus":
        focus("root" if sys.argv[2] == "root" else int(sys.argv[2], 0))
    elif len(sys.argv) == 3 and sys.argv[1] == "iconic":
        iconic(int(sys.argv[2], 0))
    else:
        sys.exit(__doc__)

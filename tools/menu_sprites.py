#!/usr/bin/env python3
"""Paints the front end's pictures (menu picture, the old woman's head, the menu bear trap) into assets/sprites.

Run from the repository root: python3 tools/menu_sprites.py
"""
import math
import os
import struct
import zlib

OUT = os.path.join("assets", "sprites")


def png(path, w, h, pixels):
    raw = b"".join(b"\x00" + bytes(pixels[y * w * 4:(y + 1) * w * 4]) for y in range(h))

    def chunk(kind, data):
        c = kind + data
        return struct.pack(">I", len(data)) + c + struct.pack(">I", zlib.crc32(c) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        f.write(chunk(b"IEND", b""))


def canvas(w, h, colour=(0, 0, 0, 0)):
    return [w, h, list(colour) * (w * h)]


def blend(img, x, y, colour, cover):
    w, h, px = img
    if cover <= 0 or x < 0 or y < 0 or x >= w or y >= h:
        return
    a = colour[3] / 255.0 * min(cover, 1.0)
    i = (y * w + x) * 4
    for k in range(3):
        px[i + k] = int(px[i + k] * (1 - a) + colour[k] * a)
    px[i + 3] = int(min(255, px[i + 3] + (255 - px[i + 3]) * a))


def shape(img, inside, colour):
    """inside(x, y) gives a signed distance in pixels (negative inside); edges are smoothed over one pixel."""
    w, h, _ = img
    for y in range(h):
        for x in range(w):
            d = inside(x + 0.5, y + 0.5)
            if d < 1:
                blend(img, x, y, colour, 0.5 - d)


def ellipse(cx, cy, rx, ry):
    return lambda x, y: (math.hypot((x - cx) / rx, (y - cy) / ry) - 1) * min(rx, ry)


def box(x0, y0, x1, y1):
    return lambda x, y: max(x0 - x, x - x1, y0 - y, y - y1)


def polygon(points):
    def d(x, y):
        inside = False
        best = 1e9
        n = len(points)
        for i in range(n):
            ax, ay = points[i]
            bx, by = points[(i + 1) % n]
            if (ay > y) != (by > y) and x < ax + (y - ay) * (bx - ax) / (by - ay):
                inside = not inside
            vx, vy = bx - ax, by - ay
            t = max(0, min(1, ((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy)))
            best = min(best, math.hypot(x - ax - t * vx, y - ay - t * vy))
        return -best if inside else best
    return d


def sky(img, top, bottom):
    w, h, px = img
    for y in range(h):
        t = y / (h - 1)
        c = [int(top[k] * (1 - t) + bottom[k] * t) for k in range(3)]
        for x in range(w):
            i = (y * w + x) * 4
            px[i:i + 4] = c + [255]


def house(nightmare):
    w, h = 320, 240
    img = canvas(w, h)
    sky(img, (60, 8, 6) if nightmare else (10, 14, 30), (120, 20, 12) if nightmare else (30, 34, 52))
    shape(img, ellipse(250, 50, 22, 22), (230, 200, 190, 255) if nightmare else (225, 228, 210, 255))
    ground = (8, 4, 4, 255) if nightmare else (12, 16, 12, 255)
    shape(img, box(-2, 200, w + 2, h + 2), ground)
    body = (14, 8, 8, 255) if nightmare else (22, 20, 24, 255)
    shape(img, box(70, 110, 250, 205), body)
    shape(img, polygon([(55, 115), (160, 45), (265, 115)]), body)
    shape(img, box(195, 55, 212, 95), body)
    lit = (220, 40, 20, 255) if nightmare else (235, 170, 80, 255)
    for x0 in (95, 195):
        shape(img, box(x0, 130, x0 + 28, 160), lit)
    shape(img, box(150, 150, 172, 205), (5, 3, 3, 255))
    shape(img, box(145, 70, 165, 92), (200, 30, 20, 255) if nightmare else (60, 56, 50, 255))
    for x in range(20, 60, 9):
        shape(img, box(x, 165, x + 3, 205), ground)
    shape(img, box(18, 172, 300, 175), ground)
    return img


def head(facing_right):
    w, h = 128, 150
    img = canvas(w, h)
    s = 1 if facing_right else -1
    cx = 64
    skin = (120, 104, 94, 255)
    shape(img, ellipse(cx, 78, 34, 44), skin)
    shape(img, ellipse(cx - s * 30, 48, 20, 18), (200, 198, 192, 255))
    shape(img, ellipse(cx - s * 6, 44, 34, 24), (190, 188, 182, 255))
    shape(img, polygon([(cx + s * 30, 72), (cx + s * 44, 92), (cx + s * 30, 96)]), skin)
    shape(img, ellipse(cx + s * 16, 72, 5, 3), (10, 6, 6, 255))
    shape(img, box(cx + s * 12 - 8, 104, cx + s * 12 + 8, 107), (60, 30, 28, 255))
    shape(img, box(cx - 22, 118, cx + 22, 152), (52, 48, 50, 255))
    return img


def beartrap(closed):
    w, h = 160, 90
    img = canvas(w, h)
    steel = (110, 108, 104, 255)
    dark = (50, 48, 46, 255)
    shape(img, box(10, 70, 150, 78), dark)
    shape(img, box(74, 60, 86, 88), dark)
    if closed:
        shape(img, ellipse(80, 56, 44, 14), steel)
        shape(img, ellipse(80, 56, 36, 7), (30, 28, 26, 255))
        for i in range(9):
            x = 48 + i * 8
            shape(img, polygon([(x, 50), (x + 4, 58), (x + 8, 50)]), steel)
    else:
        for cx in (42, 118):
            shape(img, lambda x, y, cx=cx: abs(math.hypot(x - cx, y - 70) - 32) - 3.5 if y < 72 else 99, steel)
            for a in range(5):
                ang = math.pi * (0.15 + 0.175 * a)
                tx, ty = cx + 30 * math.cos(ang), 70 - 30 * math.sin(ang)
                shape(img, ellipse(tx, ty, 3, 6), steel)
    return img


def save(name, img):
    w, h, px = img
    png(os.path.join(OUT, name + ".png"), w, h, px)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    save("menu-house", house(False))
    save("menu-house-nightmare", house(True))
    save("head-right", head(True))
    save("head-left", head(False))
    save("beartrap-open", beartrap(False))
    save("beartrap-closed", beartrap(True))

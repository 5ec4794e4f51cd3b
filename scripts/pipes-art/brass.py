"""The fat brass pipe that the harbour pipes and the pipe people's pipe share, drawn into an items Art in three
parts, back to front: the mouth ("inside"), the tube with its riveted band ("body") and the lip's front ("rim").

A pipe stands on the middle of its foot at (0, 0) with its mouth straight up (y down, as everywhere); `top` is the
lip's top, so the pipe is -top high. The caller puts its own parts between these (a swirl in the mouth, a lid).
"""
import paint as items  # the items' drawing kit; the calling script puts scripts/items-art on the path

BRASS, BRASS_DEEP, BRASS_LIGHT = items.BRASS, items.BRASS_DEEP, items.BRASS_LIGHT
MOUTH, MOUTH_SHADE, MOUTH_WALL = "#3A2C46", "#241A2E", "#5B4868"
RIM_H = 70  # the lip's depth
f, ellipse, rrect = items.f, items.ellipse, items.rrect


def lip_ry(rim_w):
    """How round the mouth looks from the front."""
    return rim_w * 0.13


def mouth(a, rim_w, top, part_y):
    """The dark mouth with its inner wall, 4 below the lip's top; the part's origin is at `part_y`."""
    ry = lip_ry(rim_w)
    y = top + 4
    a.part("inside", (0, part_y))
    a.fill(ellipse(0, y, rim_w / 2, ry), BRASS)  # the lip's top, round the mouth
    a.piece(ellipse(0, y, rim_w * 0.43, ry * 0.8), MOUTH,
            shade=ellipse(0, y + ry * 0.45, rim_w * 0.43, ry * 0.55), shade_colour=MOUTH_SHADE,
            light=ellipse(0, y - ry * 0.5, rim_w * 0.36, ry * 0.32), light_colour=MOUTH_WALL,
            outline=False)


def tube(a, body_w, top, band, band_shade, band_y):
    """The tube from the foot to under the lip, with a band of five rivets whose top edge is at `band_y`."""
    h = -top
    a.part("body", (0, 0))
    x0, x1 = -body_w / 2, body_w / 2
    outline = (f"M{f(x0)} {f(top + RIM_H * 0.5)} V{f(-14)} Q{f(x0)} 0 {f(x0 + 14)} 0 H{f(x1 - 14)} "
               f"Q{f(x1)} 0 {f(x1)} {f(-14)} V{f(top + RIM_H * 0.5)} Z")
    shade = (f"M{f(x1 - body_w * 0.26)} {f(top)} C{f(x1 - body_w * 0.2)} {f(top * 0.6)} {f(x1 - body_w * 0.2)} "
             f"{f(top * 0.3)} {f(x1 - body_w * 0.26)} 20 H{f(x1 + 20)} V{f(top)} Z")
    light = rrect(x0 + body_w * 0.12, top + RIM_H + 12, body_w * 0.09, h - RIM_H - 60, body_w * 0.045)
    a.piece(outline, BRASS, shade=shade, shade_colour=BRASS_DEEP, light=light, light_colour=BRASS_LIGHT)
    band_h = 46
    bx0, bw = x0 - 10, body_w + 20
    a.piece(rrect(bx0, band_y, bw, band_h, 16), band,
            shade=rrect(bx0, band_y + band_h * 0.58, bw, band_h, 0), shade_colour=band_shade)
    for i in range(5):
        cx = x0 + body_w * (0.14 + i * 0.18)
        a.fill(items.circle(cx, band_y + band_h * 0.42, 8), items.INK)
        a.fill(items.circle(cx - 2.5, band_y + band_h * 0.42 - 2.5, 2.6), items.WHITE)


def rim(a, rim_w, top):
    """The lip's front, drawn over whoever is in the mouth."""
    ry = lip_ry(rim_w)
    rx = rim_w / 2
    a.part("rim", (0, top + RIM_H / 2))
    lip = (f"M{f(-rx)} {f(top + 4)} A{f(rx)} {f(ry)} 0 0 0 {f(rx)} {f(top + 4)} V{f(top + RIM_H - ry * 0.3)} "
           f"A{f(rx)} {f(ry)} 0 0 1 {f(-rx)} {f(top + RIM_H - ry * 0.3)} Z")
    a.piece(lip, BRASS,
            shade=(f"M{f(-rx)} {f(top + RIM_H * 0.55)} A{f(rx)} {f(ry)} 0 0 0 {f(rx)} {f(top + RIM_H * 0.55)} "
                   f"V{f(top + RIM_H + ry)} H{f(-rx)} Z"), shade_colour=BRASS_DEEP,
            light=rrect(-rx * 0.78, top + ry + 4, rx * 0.42, 12, 6), light_colour=BRASS_LIGHT)
    a.stroke(ellipse(0, top + 4, rx, ry))

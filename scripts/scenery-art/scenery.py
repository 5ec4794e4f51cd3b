"""The backgrounds behind the face: warm paper, under the sea, the harbour at dusk and the starry night.

Each is a stack of layers at the world's size, 1080 high and centred on the screen's middle. The back layer is
2520 wide, the widest screen the toy shows (7:3); the layers that drift are wider, so that a gentle drift never
shows an edge. Nothing here wears the dark outline: the scenery stays soft and quiet behind Tobbin, tone on tone,
and keeps its busy parts towards the edges, away from his face in the middle.
"""
import math

from shapes import *

WIDTH, HEIGHT = 2520, 1080
SCREEN_HALF = 960  # half the width of a 16:9 screen: what lies beyond it only the wider screens see
DRIFT_WIDTH = 2800  # 140 to spare on either side
HALF_W, HALF_H = WIDTH / 2, HEIGHT / 2


def rect(x, y, w, h, fill, opacity=None):
    o = f' opacity="{opacity}"' if opacity is not None else ""
    return f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" fill="{fill}"{o}/>'


def sky(name, stops, width=WIDTH):
    """A top-to-bottom wash: the only gradients in the toy, and only behind everything."""
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return (
        f'<defs><linearGradient id="{name}Wash" x1="0" y1="0" x2="0" y2="1">{s}</linearGradient></defs>'
        + rect(-width / 2, -HALF_H, width, HEIGHT, f"url(#{name}Wash)")
    )


def cloud(cx, cy, w, h, fill, opacity=None, seed=0):
    """A soft flat cloud: a row of round bumps on a flat-ish base."""
    bumps = 5
    pts = [(cx - w / 2, cy + h * 0.3)]
    for i in range(bumps):
        t = (i + 0.5) / bumps
        lift = h * (0.55 + 0.45 * math.sin(math.pi * t)) * (0.9 + 0.2 * math.sin(seed * 3.1 + i * 1.7))
        pts.append((cx - w / 2 + w * t, cy - lift))
    pts.append((cx + w / 2, cy + h * 0.3))
    pts.append((cx + w * 0.2, cy + h * 0.42))
    pts.append((cx - w * 0.2, cy + h * 0.42))
    return path(smooth(pts, tension=1.1), fill, opacity=opacity)


def scatter(count, seed, avoid_rx=560, avoid_ry=420, width=DRIFT_WIDTH):
    """Points spread over the layer, none inside the oval where the face sits."""
    pts = []
    i = 0
    while len(pts) < count:
        i += 1
        x = (math.sin(i * 12.9898 + seed) * 43758.5453) % 1.0
        y = (math.sin(i * 78.233 + seed * 1.3) * 12345.6789) % 1.0
        px, py = (x - 0.5) * width * 0.96, (y - 0.5) * HEIGHT * 0.92
        if (px / avoid_rx) ** 2 + (py / avoid_ry) ** 2 < 1:
            continue
        pts.append((px, py, i))
    return pts


def twinkle(cx, cy, r, fill, opacity=None):
    pts = []
    for i in range(8):
        a = -math.pi / 2 + math.pi * i / 4
        rr = r if i % 2 == 0 else r * 0.32
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return path(smooth(pts, tension=0.5), fill, opacity=opacity)


def layer(name, body, note, width=WIDTH, pivot=(0, 0)):
    return document(width, HEIGHT, group(name, body, pivot=pivot), note)


# Warm paper: the plain, formal background.
def paper():
    base = (
        '<defs><radialGradient id="PaperGlow" cx="0.5" cy="0.5" r="0.62">'
        f'<stop offset="0" stop-color="#FFFAF0"/><stop offset="0.7" stop-color="{PAPER}"/><stop offset="1" stop-color="#F3E8D3"/>'
        "</radialGradient></defs>" + rect(-HALF_W, -HALF_H, WIDTH, HEIGHT, "url(#PaperGlow)")
    )
    clouds = [
        cloud(-780, -330, 520, 150, "#F4E9D4", seed=1), cloud(-420, -440, 340, 100, "#F6ECD9", seed=2),
        cloud(760, -360, 560, 160, "#F4E9D4", seed=3), cloud(1220, -200, 300, 90, "#F6ECD9", seed=4),
        cloud(-860, 340, 420, 120, "#F4E9D4", seed=5), cloud(820, 380, 480, 130, "#F4E9D4", seed=6),
        cloud(-1260, -60, 300, 90, "#F6ECD9", seed=7),
    ]
    specks = []
    for x, y, i in scatter(70, 2.0):
        colour = (CORAL, BRASS, TEAL, SEA, VIOLET)[i % 5]
        if i % 4 == 0:
            specks.append(twinkle(x, y, 16 + i % 3 * 4, colour, 0.22))
        else:
            specks.append(circle(x, y, 5 + i % 3 * 2, colour, opacity=0.16))
    return {
        "Paper": layer("Paper", base, "Warm paper: the back layer, still."),
        "PaperClouds": layer("PaperClouds", "\n".join(clouds), "Pale clouds drawn into the paper: drift slowly sideways.", DRIFT_WIDTH),
        "PaperSpecks": layer("PaperSpecks", "\n".join(specks), "Faint dots and twinkles of colour: drift, or breathe in alpha.", DRIFT_WIDTH),
    }


def fish_silhouette(x, y, size, fill, opacity, flip=False):
    s = -1 if flip else 1
    body = smooth([(x - size * s, y), (x - size * 0.3 * s, y - size * 0.45), (x + size * 0.5 * s, y - size * 0.3),
                   (x + size * 0.7 * s, y), (x + size * 0.5 * s, y + size * 0.3), (x - size * 0.3 * s, y + size * 0.45)])
    tail = polygon([(x + size * 0.6 * s, y), (x + size * 1.1 * s, y - size * 0.42), (x + size * 1.0 * s, y), (x + size * 1.1 * s, y + size * 0.42)])
    return path(body, fill, opacity=opacity) + path(tail, fill, opacity=opacity)


def dunes(width, y0, fill, bumps, amp, seed):
    pts = [(-width / 2, HALF_H + 10)]
    for i in range(bumps + 1):
        x = -width / 2 + width * i / bumps
        pts.append((x, y0 - amp * (0.5 + 0.5 * math.sin(i * 1.9 + seed))))
    pts.append((width / 2, HALF_H + 10))
    top = smooth(pts[1:-1], closed=False)  # "M x y C ..." along the crests
    d = f"M{fmt(pts[0][0])} {fmt(pts[0][1])} L" + top[1:] + f" L{fmt(width / 2)} {fmt(HALF_H + 10)} Z"
    return path(d, fill)


def frond(x, base_y, height, fill, lean, seed):
    pts = []
    for i in range(7):
        t = i / 6
        pts.append((x + lean * t * t + 18 * math.sin(t * 7 + seed), base_y - height * t))
    d = smooth(pts, closed=False)
    return line(d, fill, 30) + "".join(
        path(smooth(ellipse_points(px + 22 * (1 if j % 2 else -1), py, 26, 11, 6)), fill) for j, (px, py) in enumerate(pts[1:-1])
    )


# Under the sea: a calm blue with sand below, light from above, weed at the sides and fish far off.
def sea():
    base = sky("Sea", [("0", "#9ED8E4"), ("0.55", "#6FB2D8"), ("1", "#4F8FC8")])
    base += dunes(WIDTH, 430, "#EED9AE", 9, 60, 0.5) + dunes(WIDTH, 480, "#E5CB98", 7, 40, 2.0)
    rays = []
    for i, x in enumerate((-1100, -700, -250, 380, 820, 1200)):
        w = 120 + 40 * (i % 3)
        rays.append(path(polygon([(x - w / 2, -HALF_H - 10), (x + w / 2, -HALF_H - 10), (x + w * 1.6 - 160, HALF_H), (x - 160, HALF_H)]), "#FFFFFF", opacity=0.09))
    far = []
    for k, (cx, cy, n) in enumerate(((-900, -250, 5), (880, -120, 4), (-700, 250, 3), (1100, 260, 4))):
        for j in range(n):
            far.append(fish_silhouette(cx + j * 70 - (j % 2) * 30, cy + (j % 2) * 44 - j * 6, 26, "#3F7DBA", 0.38, flip=k % 2 == 1))
    weed = []
    for x, h, c, lean, s in ((-1180, 430, TEAL_DEEP, 40, 0.3), (-1090, 330, TEAL, -30, 1.2), (-900, 400, TEAL_DEEP, 30, 0.6),
                             (-820, 300, TEAL, -20, 1.5), (-720, 230, "#4FB8A8", 20, 2.0),
                             (720, 260, "#4FB8A8", -20, 2.4), (810, 380, TEAL_DEEP, -30, 0.9), (900, 290, TEAL, 30, 0.8),
                             (1110, 440, TEAL_DEEP, -40, 1.7), (1200, 280, "#4FB8A8", 10, 2.6)):
        weed.append(frond(x, HALF_H + 20, h, c, lean, s))
    rocks = [path(smooth(ellipse_points(-620, 510, 110, 60, 8, wobble=0.08, seed=3)), "#C9A7C9"),
             path(smooth(ellipse_points(640, 515, 90, 50, 8, wobble=0.08, seed=5)), "#D99A8E"),
             twinkle(-520, 476, 34, CORAL, 0.85), circle(700, 476, 20, "#F9C9A8"),
             path(smooth(ellipse_points(-1010, 505, 80, 44, 8, wobble=0.08, seed=7)), "#D99A8E")]
    near = [fish_silhouette(-800, -60, 46, "#F6C66A", 0.55), fish_silhouette(820, 120, 40, "#F29A7A", 0.5, flip=True)]
    bubbles = []
    for x, y, i in scatter(34, 7.0, 620, 460):
        r = 8 + (i % 4) * 5
        bubbles.append(circle(x, y, r, "none", "#FFFFFF", 4, 0.45) + circle(x - r * 0.35, y - r * 0.35, r * 0.22, "#FFFFFF", opacity=0.6))
    return {
        "Sea": layer("Sea", base, "Under the sea: water and sand, the back layer, still."),
        "SeaRays": layer("SeaRays", "\n".join(rays), "Light from above: sway a little, or breathe in alpha.", DRIFT_WIDTH),
        "SeaFishFar": layer("SeaFishFar", "\n".join(far), "Shoals far off: drift slowly sideways.", DRIFT_WIDTH),
        "SeaWeed": layer("SeaWeed", "\n".join(weed + rocks), "Weed and stones at the sides: sway from the bottom edge.", pivot=(0, HALF_H)),
        "SeaFishNear": layer("SeaFishNear", "\n".join(near), "Two nearer fish at the sides: bob and drift.", DRIFT_WIDTH),
        "SeaBubbles": layer("SeaBubbles", "\n".join(bubbles), "Rising bubbles: drift upwards, wrapping round.", DRIFT_WIDTH),
    }


# The harbour at dusk: a violet-to-peach sky, the sun low on the water, the far quay and its lighthouse.
HORIZON = 190
SUN_X = -490  # low in the sky between the face and the roofs
LIGHTHOUSE_X = 810


def harbour():
    base = sky("Dusk", [("0", "#8E7DC4"), ("0.45", "#E6A3A4"), (f"{(HORIZON + HALF_H) / HEIGHT:.3f}", "#FBD39A"),
                        (f"{(HORIZON + HALF_H) / HEIGHT + 0.001:.3f}", "#7C86C4"), ("1", "#56609F")])
    base += circle(SUN_X, HORIZON, 150, "#FFE3A6", opacity=0.9)
    # the sea in front of the lower half of the sun
    base += f'<rect x="{-HALF_W}" y="{HORIZON}" width="{WIDTH}" height="{HALF_H - HORIZON}" fill="#6F79B9"/>'
    # the far quay: roofs on the left, the lighthouse on its point on the right
    roofs = [(-1340, 30), (-1250, 60), (-1150, 20), (-1060, 50), (-960, 0), (-870, 40), (-780, 70), (-700, 10)]
    quay = [(-HALF_W, HORIZON + 4)]
    for i, (x, top) in enumerate(roofs):
        w = 100 if i % 2 else 90
        quay += [(x, HORIZON - top * 0.2 - 40), (x, HORIZON - top - 60), (x + w / 2, HORIZON - top - 110), (x + w, HORIZON - top - 60), (x + w, HORIZON - top * 0.2 - 40)]
    quay += [(-590, HORIZON - 30), (-550, HORIZON + 4)]
    base += path(polygon(quay), "#6A5B96")
    point = smooth([(500, HORIZON + 6), (560, HORIZON - 40), (700, HORIZON - 70), (880, HORIZON - 80), (1100, HORIZON - 70), (1300, HORIZON - 56), (1300, HORIZON + 6)], closed=False)
    base += path(point + " Z", "#6A5B96")
    tower = polygon([(760, HORIZON - 74), (778, HORIZON - 360), (842, HORIZON - 360), (860, HORIZON - 74)])
    base += path(tower, "#7A6AA6")
    for y in (HORIZON - 140, HORIZON - 250):
        base += path(polygon([(765, y), (855, y), (852, y - 40), (768, y - 40)]), "#9A7FB2")
    base += path(polygon([(766, HORIZON - 360), (854, HORIZON - 360), (836, HORIZON - 420), (784, HORIZON - 420)]), "#6A5B96")
    base += path(smooth([(784, HORIZON - 420), (810, HORIZON - 470), (836, HORIZON - 420)], closed=False) + " Z", "#6A5B96")
    clouds = [cloud(-900, -330, 640, 90, "#F3B6B0", 0.6, 1), cloud(-300, -420, 420, 70, "#E9A8B4", 0.5, 2),
              cloud(560, -300, 700, 100, "#F3B6B0", 0.55, 3), cloud(1180, -420, 380, 70, "#E9A8B4", 0.5, 4)]
    lights = [circle(LIGHTHOUSE_X, HORIZON - 390, 60, "#FFE9A8", opacity=0.45), circle(LIGHTHOUSE_X, HORIZON - 390, 24, "#FFF4CF")]
    for i, (x, top) in enumerate(roofs):
        lights.append(rect(x + 32, HORIZON - top - 40, 22, 26, "#FFD98A", 0.9 if i % 2 else 0.7))
    waves = []
    for row, y in enumerate(range(HORIZON + 40, int(HALF_H), 70)):
        for i in range(-22, 23):
            x = i * 130 + (row % 2) * 65
            if abs(x - SUN_X) < 130 and row < 4:
                colour, op = "#FFE3A6", 0.7
            else:
                colour, op = "#8E97CF", 0.5
            w = 36 + row * 8
            waves.append(line(f"M{x - w} {y} Q{x} {y - 10 - row * 2} {x + w} {y}", colour, 7 + row, op))
    return {
        "Harbour": layer("Harbour", base, "The harbour at dusk: sky, sun, water and the far quay; the back layer, still."),
        "HarbourClouds": layer("HarbourClouds", "\n".join(clouds), "Long dusk clouds: drift slowly sideways.", DRIFT_WIDTH),
        "HarbourLights": layer("HarbourLights", "\n".join(lights), "The lighthouse lamp and lit windows: breathe in alpha."),
        "HarbourWaves": layer("HarbourWaves", "\n".join(waves), "Ripples on the water: drift sideways and bob a little.", DRIFT_WIDTH),
    }


# The starry night for sleep: deep blue, a moon, clouds, two sets of stars that twinkle in turn, soft hills.
def night():
    base = sky("Night", [("0", "#1E2352"), ("0.6", "#2E3670"), ("1", "#424A8A")])
    base += circle(720, -300, 170, "#FFF1CF", opacity=0.08) + circle(720, -300, 120, "#FFF1CF", opacity=0.1)
    moon = "M720 -380 A84 84 0 1 0 800 -260 A70 70 0 1 1 720 -380 Z"
    base += path(moon, "#FFF1CF") + path("M744 -212 A70 70 0 0 1 690 -246 A84 84 0 0 0 800 -260 A70 70 0 0 1 744 -212 Z", "#F3DFB0", opacity=0.8)
    stars = {"A": [], "B": []}
    for x, y, i in scatter(64, 11.0, 600, 430):
        if y > 300:
            continue
        key = "A" if i % 2 else "B"
        if i % 3 == 0:
            stars[key].append(twinkle(x, y, 18 + (i % 4) * 5, "#FFF1CF", 0.9))
        else:
            stars[key].append(circle(x, y, 4 + (i % 3) * 2, "#FFF1CF", opacity=0.75))
    clouds = [cloud(-900, -200, 560, 110, "#3C4585", 0.8, 1), cloud(760, -120, 520, 100, "#3C4585", 0.7, 2),
              cloud(-300, -430, 420, 80, "#363F7C", 0.7, 3), cloud(1180, 120, 360, 80, "#3C4585", 0.6, 4)]
    hills = [dunes(DRIFT_WIDTH, 380, "#2A3066", 5, 120, 1.0), dunes(DRIFT_WIDTH, 460, "#232858", 6, 70, 3.0)]
    for x, y in ((-780, 350), (-710, 366), (-1180, 340), (820, 370), (1160, 350)):
        hills.append(rect(x, y, 20, 24, "#FFD98A", 0.8))
    return {
        "Night": layer("Night", base, "The starry night for sleep: sky and moon, the back layer, still."),
        "NightClouds": layer("NightClouds", "\n".join(clouds), "Night clouds: drift very slowly.", DRIFT_WIDTH),
        "NightStarsA": layer("NightStarsA", "\n".join(stars["A"]), "Half the stars: twinkle against the other half.", DRIFT_WIDTH),
        "NightStarsB": layer("NightStarsB", "\n".join(stars["B"]), "The other half of the stars.", DRIFT_WIDTH),
        "NightHills": layer("NightHills", "\n".join(hills), "Sleeping hills with lit windows along the bottom: still, or a slow drift.", DRIFT_WIDTH),
    }


# The cover of a change of background: plain white, stretched over the screen and tinted by the page as it fades.
def cover():
    body = group("Cover", rect(-32, -32, 64, 64, "#FFFFFF"), pivot=(0, 0))
    return {"Cover": document(64, 64, body, "Plain white, stretched over the screen: the page tints it and fades it.")}


def scenery_files():
    files = {}
    for make in (paper, sea, harbour, night, cover):
        for name, text in make().items():
            files[f"scenery/{name}.svg"] = text
    return files

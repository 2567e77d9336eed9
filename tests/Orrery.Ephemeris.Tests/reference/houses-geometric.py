#!/usr/bin/env python3
"""Writes houses-geometric.json: the cusps of seven house systems, worked out by vector geometry on the sphere.

The library computes cusps with closed spherical formulas (each house circle treated as the horizon of a pole
latitude, Placidus by Newton steps). This script takes another road, so that the two check each other:
every circle is built from unit vectors (zenith, north point, east point, prime vertical, equator points), every
cusp is the cross product of the circle's normal with the ecliptic's pole, and Placidus is found by bisection on
its hour-angle condition. Only the conventions are shared: a cusp is where the ecliptic, running forward in longitude,
climbs through its circle (for the horizon: the ascendant; inside the polar circles this can be the western
crossing), the midheaven lies on the upper meridian, and polar Porphyry starts house 10 at the meridian point that
keeps the houses in order.

Run with no arguments from this folder: python3 houses-geometric.py > houses-geometric.json
"""
import json
import math

RAD = math.pi / 180.0
EPS = 23.4377  # true obliquity for the extra births, degrees (its value near 2000)


def unit(v):
    n = math.sqrt(sum(c * c for c in v))
    return tuple(c / n for c in v)


def cross(a, b):
    return (a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0])


def dot(a, b):
    return sum(x * y for x, y in zip(a, b))


def add(*terms):
    return tuple(sum(t[1][i] * t[0] for t in terms) for i in range(3))


def norm360(d):
    r = math.fmod(d, 360.0)
    return r + 360.0 if r < 0 else r


class Sky:
    """Equatorial unit vectors of a place: x toward the equinox, z toward the north celestial pole."""

    def __init__(self, armc, eps, lat):
        a, f, e = armc * RAD, lat * RAD, eps * RAD
        self.armc, self.eps, self.lat = armc, eps, lat
        self.pole = (0.0, 0.0, 1.0)
        self.zenith = (math.cos(f) * math.cos(a), math.cos(f) * math.sin(a), math.sin(f))
        self.meridian = (math.cos(a), math.sin(a), 0.0)        # equator point on the upper meridian
        self.east = (-math.sin(a), math.cos(a), 0.0)           # equator point rising
        self.north = unit(cross(self.zenith, self.east))       # horizon's north point
        self.ecliptic_pole = (0.0, -math.sin(e), math.cos(e))
        self.cos_e, self.sin_e = math.cos(e), math.sin(e)

    def longitude(self, v):
        return norm360(math.atan2(v[1] * self.cos_e + v[2] * self.sin_e, v[0]) / RAD)

    def rising(self, zenith):
        """Longitude where the ecliptic, running forward, climbs through the circle whose upper pole is `zenith`."""
        return self.longitude(unit(cross(self.ecliptic_pole, zenith)))

    def equator_point(self, offset):
        """The equator point `offset` degrees east of the upper meridian."""
        o = offset * RAD
        return add((math.cos(o), self.meridian), (math.sin(o), self.east))

    def ascendant(self):
        return self.rising(self.zenith)

    def midheaven(self):
        """The ecliptic point on the upper meridian: the crossing on the side of the meridian's equator point."""
        d = unit(cross(self.ecliptic_pole, self.east))
        if dot(d, self.meridian) < 0:
            d = tuple(-c for c in d)
        return self.longitude(d)

    def circle_through_north(self, point):
        """A house circle through the horizon's north and south points and `point`, which lies on its upper side
        toward the east; the circle's upper pole is point x north."""
        return self.rising(unit(cross(point, self.north)))

    def ra(self, lon):
        l = lon * RAD
        return norm360(math.atan2(math.sin(l) * self.cos_e, math.cos(l)) / RAD)

    def semi_arc(self, lon):
        dec = math.asin(self.sin_e * math.sin(lon * RAD))
        x = -math.tan(self.lat * RAD) * math.tan(dec)
        return math.acos(max(-1.0, min(1.0, x))) / RAD


def wrap180(d):
    return norm360(d + 180.0) - 180.0


def regiomontanus(s):
    """Circles through the north point and the equator divided every 30 degrees from the meridian."""
    return quadrant_cusps(s, lambda k: s.circle_through_north(s.equator_point(30.0 * k)))


def campanus(s):
    """Circles through the north point and the prime vertical divided every 30 degrees from the zenith."""
    def circle(k):
        a = 30.0 * k * RAD
        return s.circle_through_north(add((math.cos(a), s.zenith), (math.sin(a), s.east)))
    return quadrant_cusps(s, circle)


def koch(s):
    """Ascendants at the sidereal times that trisect the midheaven's diurnal semi-arc."""
    third = s.semi_arc(s.midheaven()) / 3.0
    def circle(k):
        shifted = Sky(s.armc + (k - 3) * third, s.eps, s.lat)
        return shifted.ascendant()
    return quadrant_cusps(s, circle)


def placidus(s):
    """Points whose hour angle is a third or two thirds of their own semi-arc, by bisection along the ecliptic."""
    mc, asc = s.midheaven(), s.ascendant()
    def condition(frac, above):
        if above:
            return lambda lon: wrap180(s.ra(lon) - s.armc - frac * s.semi_arc(lon))
        return lambda lon: wrap180(s.ra(lon) - s.armc - 180.0 + frac * (180.0 - s.semi_arc(lon)))
    def solve(f, start, span):
        steps = 720
        prev_x, prev_f = start, f(start)
        for i in range(1, steps + 1):
            x = start + span * i / steps
            fx = f(x)
            if prev_f == 0:
                return norm360(prev_x)
            if prev_f * fx < 0 and abs(prev_f - fx) < 90:
                lo, hi, flo = prev_x, x, prev_f
                for _ in range(200):
                    mid = 0.5 * (lo + hi)
                    fm = f(mid)
                    if (fm < 0) == (flo < 0):
                        lo, flo = mid, fm
                    else:
                        hi = mid
                return norm360(0.5 * (lo + hi))
            prev_x, prev_f = x, fx
        raise ValueError("no Placidus cusp")
    upper = norm360(asc - mc)
    lower = norm360(mc + 180.0 - asc)
    c = [0.0] * 12
    c[0], c[9] = asc, mc
    c[10] = solve(condition(1 / 3, True), mc, upper)
    c[11] = solve(condition(2 / 3, True), mc, upper)
    c[1] = solve(condition(2 / 3, False), asc, lower)
    c[2] = solve(condition(1 / 3, False), asc, lower)
    return mirror(c)


def quadrant_cusps(s, cusp_of):
    """The angles, cusps 11, 12, 2 and 3 from the circles k = 1, 2, 4, 5 (the horizon being k = 3), the rest opposite."""
    c = [0.0] * 12
    c[9], c[0] = s.midheaven(), s.ascendant()
    for k, index in [(1, 10), (2, 11), (4, 1), (5, 2)]:
        c[index] = cusp_of(k)
    return mirror(c)


def porphyry(s):
    asc, mc = s.ascendant(), s.midheaven()
    if norm360(asc - mc) > 180.0:
        mc = norm360(mc + 180.0)
    upper = norm360(asc - mc) / 3.0
    lower = 60.0 - upper
    c = [0.0] * 12
    c[0], c[9] = asc, mc
    c[10], c[11] = norm360(mc + upper), norm360(mc + 2 * upper)
    c[1], c[2] = norm360(asc + lower), norm360(asc + 2 * lower)
    return mirror(c)


def mirror(c):
    """Cusps 4 to 9 lie opposite cusps 10 to 3."""
    for i in range(6):
        c[(i + 3) % 12] = norm360(c[(i + 9) % 12] + 180.0)
    return c


def equal(s):
    asc = s.ascendant()
    return [norm360(asc + 30.0 * i) for i in range(12)]


def whole_sign(s):
    first = 30.0 * int(s.ascendant() // 30.0)
    return [norm360(first + 30.0 * i) for i in range(12)]


SYSTEMS = {"P": placidus, "K": koch, "O": porphyry, "R": regiomontanus, "C": campanus, "E": equal, "W": whole_sign}

# Births beyond the range of houses.json: (name, latitude, local sidereal time in degrees).
EXTRA = [
    ("Reykjavik, before dawn", 64.1466, 41.7),
    ("Reykjavik, the ascendant's fast rise", 64.1466, 269.6),
    ("Arkhangelsk, the ascendant's fast rise", 64.5401, 270.4),
    ("Nuuk, the fast rise", 64.1814, 271.9),
    ("Fairbanks, midday", 64.8378, 183.2),
    ("Lulea, evening", 65.5848, 123.9),
    ("Rovaniemi, near the polar circle", 66.45, 300.5),
    ("Ushuaia, night", -54.8019, 355.0),
    ("Punta Arenas, morning", -53.1638, 88.8),
    ("Hobart, noon", -42.8821, 211.1),
    ("Base Esperanza, Antarctica", -63.397, 17.25),
    ("South of the polar circle, fast rise", -66.4, 90.3),
    ("Quito, on the equator", -0.1807, 145.0),
    ("Tromso (inside the polar circle)", 69.6492, 77.0),
    ("Murmansk (inside the polar circle)", 68.9585, 250.0),
    ("Longyearbyen", 78.2232, 166.6),
    ("McMurdo Station", -77.846, 312.4),
    ("Near the north pole", 89.5, 10.0),
]
POLAR = 90.0 - EPS


def case(case_id, name, armc, eps, lat):
    s = Sky(armc, eps, lat)
    systems = {}
    for key, f in SYSTEMS.items():
        if key in "PK" and abs(lat) >= 90.0 - eps:
            continue  # no Placidus or Koch houses inside the polar circles
        systems[key] = [round(c, 10) for c in f(s)]
    return {"id": case_id, "name": name, "armc": armc, "eps_true": eps, "lat": lat, "systems": systems}


def main():
    with open("houses.json") as f:
        base = json.load(f)["cases"]
    cases = [case(c["id"], c["utc"], c["armc"], c["eps_true"], c["lat"]) for c in base]
    for i, (name, lat, armc) in enumerate(EXTRA):
        cases.append(case(1000 + i, name, armc, EPS, lat))
    header = {
        "file": "houses-geometric.json",
        "what": "House cusps by vector geometry on the sphere (see houses-geometric.py beside this file): the inputs of "
                "houses.json, then births at high latitudes, in the south and at the ascendant's fast rise.",
        "systems": {"P": "Placidus", "K": "Koch", "O": "Porphyry", "R": "Regiomontanus", "C": "Campanus",
                    "E": "Equal (cusp 1 = Asc)", "W": "Whole Sign"},
        "polar": "Placidus and Koch are left out where |lat| >= 90 - eps_true",
        "units": "armc, eps_true, lat and cusps in degrees; cusps are ecliptic longitudes of date in [0, 360)",
        "layout": "cases[i] = { id, name, armc, eps_true, lat, systems: { key: [cusp 1 .. cusp 12] } }",
    }
    print(json.dumps({"header": header, "cases": cases}, indent=1))


if __name__ == "__main__":
    main()

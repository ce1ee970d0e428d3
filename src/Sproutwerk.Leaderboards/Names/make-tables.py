#!/usr/bin/env python3
"""Makes the two tables PlayerNames reads: name-keys.txt and letter-scripts.txt, beside this script.

Reads confusables.txt (beside this script) and UnicodeData.txt, Scripts.txt and DerivedCoreProperties.txt from the
Unicode Character Database, by default in /usr/share/unicode (Debian's package unicode-data):

    python3 make-tables.py [UCD-FOLDER]

name-keys.txt gives each letter (and digit) of the Basic Multilingual Plane the text it counts as when two names are
compared, where that differs from the letter itself. Two letters count alike when they are upper and lower case of
each other, when one is a look-alike of the other in confusables.txt, or when one is a width, font or compatibility
form of the other (fullwidth Ａ and A); a letter with an accent counts as its base letter and the accent (é as e and
U+0301), so an accent still tells names apart. Each group is written as one of its members: a plain ASCII lower-case
letter where the group has one, so Cyrillic А, fullwidth Ａ, Greek Α and A all count as "a".

letter-scripts.txt gives the script of each letter of the plane, except the Common and Inherited ones, which go
with any script.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
UCD = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode"
BMP = 0x10000
# Letters that show as nothing; PlayerNames refuses them by these numbers, checked here against the data.
INVISIBLE_LETTERS = {0x115F, 0x1160, 0x3164, 0xFFA0}


def ucd_lines(name):
    with open(os.path.join(UCD, name), encoding="utf-8") as file:
        for line in file:
            line = line.split("#", 1)[0].strip()
            if line:
                yield [field.strip() for field in line.split(";")]


def code_range(text):
    first, _, last = text.partition("..")
    return range(int(first, 16), int(last or first, 16) + 1)


category, decomposition, lower, upper = {}, {}, {}, {}
for fields in ucd_lines("UnicodeData.txt"):
    code = int(fields[0], 16)
    if fields[1].endswith(", First>"):
        first = code
        continue
    codes = range(first, code + 1) if fields[1].endswith(", Last>") else [code]
    for c in codes:
        category[c] = fields[2]
        if fields[5]:
            parts = fields[5].split()
            decomposition[c] = [int(part, 16) for part in (parts[1:] if parts[0].startswith("<") else parts)]
        if fields[13]:
            lower[c] = int(fields[13], 16)
        if fields[12]:
            upper[c] = int(fields[12], 16)

confusable = {}
with open(os.path.join(HERE, "confusables.txt"), encoding="utf-8") as file:
    for line in file:
        fields = line.split("#", 1)[0].split(";")
        if len(fields) >= 2 and fields[0].strip():
            confusable[int(fields[0], 16)] = [int(part, 16) for part in fields[1].split()]


def in_names(c):
    return c < BMP and (category.get(c, "").startswith("L") or 0x30 <= c <= 0x39)


# Groups of letters that count alike, by union-find.
parent = {}


def find(c):
    parent.setdefault(c, c)
    while parent[c] != c:
        parent[c] = parent[parent[c]]
        c = parent[c]
    return c


def join(a, b):
    parent[find(a)] = find(b)


for c in range(BMP):
    if not in_names(c):
        continue
    find(c)
    for other in (lower.get(c), upper.get(c)):
        if other is not None:
            join(c, other)
    target = confusable.get(c)
    if target is not None:
        if len(target) != 1:
            sys.exit(f"{c:04X}: a look-alike of several letters is not supported here")
        join(c, target[0])
    elif len(decomposition.get(c, [])) == 1:
        join(c, decomposition[c][0])


def preference(c):
    if 0x61 <= c <= 0x7A: return (0, c)
    if 0x30 <= c <= 0x39: return (1, c)
    if 0x41 <= c <= 0x5A: return (2, c)
    if category.get(c) == "Ll": return (3, c)
    return (4, c)


members = {}
for c in list(parent):
    members.setdefault(find(c), []).append(c)
representative = {root: min(group, key=preference) for root, group in members.items()}
for group in members.values():
    latin = {chr(c).lower() for c in group if chr(c).isascii() and chr(c).isalpha()}
    if len(latin) > 1:
        sys.exit("confusables.txt makes these letters count alike: " + ", ".join(sorted(latin)))


def key(c, depth=0):
    if depth > 8:
        sys.exit(f"{c:04X}: the decompositions go round")
    parts = decomposition.get(c)
    if c not in confusable and parts is not None:
        return [k for part in parts for k in key(part, depth + 1)]
    return [representative[find(c)]] if c in parent else [c]


keys = {c: key(c) for c in range(BMP) if in_names(c)}
for c, k in keys.items():
    for other in (lower.get(c), upper.get(c)):
        if other is not None and other in keys and keys[other] != k:
            print(f"warning: {c:04X} and its other case {other:04X} count as {k} and {keys[other]}", file=sys.stderr)

with open(os.path.join(HERE, "name-keys.txt"), "w", encoding="utf-8", newline="\n") as out:
    out.write("# Made by make-tables.py from confusables.txt and the Unicode Character Database; do not edit.\n")
    out.write("# letter ; what it counts as when names are compared\n")
    for c, k in keys.items():
        if k != [c]:
            out.write(f"{c:04X};{' '.join(f'{part:04X}' for part in k)}\n")

script = {}
for fields in ucd_lines("Scripts.txt"):
    for c in code_range(fields[0]):
        if c < BMP and category.get(c, "").startswith("L") and fields[1] not in ("Common", "Inherited"):
            script[c] = fields[1]
with open(os.path.join(HERE, "letter-scripts.txt"), "w", encoding="utf-8", newline="\n") as out:
    out.write("# Made by make-tables.py from the Unicode Character Database; do not edit.\n")
    out.write("# first letter ; last letter ; script (letters of the Common and Inherited scripts are not listed)\n")
    run = None
    for c in sorted(script):
        if run and run[1] == c - 1 and run[2] == script[c]:
            run[1] = c
            continue
        if run:
            out.write(f"{run[0]:04X};{run[1]:04X};{run[2]}\n")
        run = [c, c, script[c]]
    out.write(f"{run[0]:04X};{run[1]:04X};{run[2]}\n")

ignorable = set()
for fields in ucd_lines("DerivedCoreProperties.txt"):
    if fields[1] == "Default_Ignorable_Code_Point":
        ignorable.update(c for c in code_range(fields[0]) if category.get(c, "").startswith("L"))
if ignorable != INVISIBLE_LETTERS:
    sys.exit("The invisible letters are now " + ", ".join(f"U+{c:04X}" for c in sorted(ignorable)) + ": update PlayerNames and this script")
print(f"{sum(1 for c, k in keys.items() if k != [c])} keys, {len(script)} letters with a script")

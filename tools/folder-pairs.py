#!/usr/bin/env python3
"""Lists the folders of a source tree that refer to each other's types both ways.

Usage: python3 tools/folder-pairs.py [ROOT] [-v] [--unqualified] [--check ALLOWED]
ROOT defaults to src/Skarrow.Game/display. A type belongs to the first-level folder whose files
declare it; a file refers to a type when the type's name appears in its code (comments and string
literals left out), also through a namespace (Skarrow.Game.RaceKinds, vuz.Assets), but not where a
member of that name is declared or assigned (GameContext's Recording). With -v each
two-way pair is followed by the names that make each direction. --unqualified leaves names written
through a namespace out, as the check once did.

--check ALLOWED reads the pairs that may stay ("a <-> b: why", one a line, # starts a comment) and
exits with status 1 when a pair that is not in the file turns up or an entry has no reason; an entry
whose pair no longer turns up is named, so that it can go.
"""
import os
import re
import sys
from collections import defaultdict

DECLARATION = re.compile(r'\b(?:class|struct|interface|enum|record|delegate\s+\w+)\s+([A-Za-z_]\w*)')
NAMESPACE_DECLARATION = re.compile(r'^\s*namespace\s+([\w.]+)', re.M)
# An enum's members are values, not references (FillKind's Bitmap).
ENUM_BODY = re.compile(r'(\benum\s+\w+[^{;]*)\{[^}]*\}')
# A name after a dot is a member (FillKind.Bitmap), not a type.
IDENTIFIER = re.compile(r'(?<![.\w])[A-Za-z_]\w*')
# Namespaces whose last part is also a display type's name (System, Graphics): a using directive or a
# qualified name through them is not a reference to the type.
NAMESPACE_USE = re.compile(r'^\s*(?:global\s+)?using\s[^;]*;|\b(?:global::)?System\.(?=[A-Z][a-z]+\.|Math\b|Array\b|Span\b|Action\b|Func\b)|\bPlatform\.Graphics\b', re.M)
COMMENT_OR_STRING = re.compile(r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])\'', re.S)
# A member named like a type (GameContext's Recording, the recording questions) is not the type: its
# name where it is declared ("IRecordingServices Recording {", "=>", "=" or ";" after it) and where it
# is assigned ("Recording = neutral;"), places a type's name cannot stand. A type's name after one of
# these keywords (new Recording { }, x is Recording;, is not KesState { }) is still the type.
MEMBER_NAME = re.compile(
    r'(?:(?<=[\w>\]?])(?<!\bnew)(?<!\breturn)(?<!\bis)(?<!\bas)(?<!\bcase)(?<!\bthrow)(?<!\belse)(?<!\bin)'
    r'(?<!\bout)(?<!\bref)(?<!\bawait)(?<!\byield)(?<!\bclass)(?<!\bstruct)(?<!\binterface)(?<!\brecord)(?<!\benum)(?<!\bnot)(?<!\band)(?<!\bor)\s+'
    r'[A-Za-z_]\w*(?=\s*(?:\{|=>|;|=(?!=))))'
    r'|(?:(?<![.\w])[A-Za-z_]\w*(?=\s*=(?![=>])))')
ALLOWED_ENTRY = re.compile(r'^\s*([\w./-]+)\s*<->\s*([\w./-]+)\s*(?::\s*(.*))?$')


def folder_of(root, path):
    rel = os.path.relpath(path, root)
    parts = rel.split(os.sep)
    return parts[0] if len(parts) > 1 else '.'


def read_sources(root):
    sources = {}
    for directory, _, files in os.walk(root):
        for name in files:
            if name.endswith('.cs'):
                path = os.path.join(directory, name)
                with open(path, encoding='utf-8') as f:
                    sources[path] = NAMESPACE_USE.sub(' ', COMMENT_OR_STRING.sub(' ', f.read()))
    return sources


def qualifier_pattern(sources):
    """Matches a namespace written before a name (Skarrow.Game., global::vuz.), so that the name counts."""
    namespaces = set()
    for code in sources.values():
        for namespace in NAMESPACE_DECLARATION.findall(code):
            parts = namespace.split('.')
            namespaces.update('.'.join(parts[:i]) for i in range(1, len(parts) + 1))
    if not namespaces:
        return None
    names = '|'.join(re.escape(n) for n in sorted(namespaces, key=len, reverse=True))
    return re.compile(r'(?<![.\w])(?:global::)?(?:' + names + r')\.(?=[A-Za-z_])')


def folder_uses(root, qualified=True):
    """For every folder, the folders whose types it names and which names those are."""
    sources = read_sources(root)
    if qualified:
        qualifier = qualifier_pattern(sources)
        if qualifier:
            sources = {path: qualifier.sub(' ', code) for path, code in sources.items()}

    owners = defaultdict(set)
    for path, code in sources.items():
        for name in DECLARATION.findall(code):
            owners[name].add(folder_of(root, path))
    # A name declared in more than one folder (a nested helper called Entry, say) says nothing.
    owner = {name: next(iter(folders)) for name, folders in owners.items() if len(folders) == 1}

    uses = defaultdict(lambda: defaultdict(set))
    for path, code in sources.items():
        here = folder_of(root, path)
        for name in set(IDENTIFIER.findall(MEMBER_NAME.sub(' ', ENUM_BODY.sub(r'\1{}', code)))):
            there = owner.get(name)
            if there and there != here and there != '.' and here != '.':
                uses[here][there].add(name)
    return uses


def two_way_pairs(uses):
    return sorted({tuple(sorted((a, b))) for a in uses for b in uses[a] if a in uses.get(b, {})})


def read_allowed(path):
    """The allowed pairs with their reasons, and the lines that are not entries or give no reason."""
    allowed, faults = {}, []
    with open(path, encoding='utf-8') as f:
        for number, line in enumerate(f, 1):
            text = line.split('#', 1)[0].strip()
            if not text:
                continue
            entry = ALLOWED_ENTRY.match(text)
            if not entry or not (entry.group(3) or '').strip():
                faults.append(f'{path}:{number}: not "a <-> b: reason": {line.strip()}')
                continue
            allowed[tuple(sorted((entry.group(1), entry.group(2))))] = entry.group(3).strip()
    return allowed, faults


def main():
    argv = sys.argv[1:]
    check = None
    if '--check' in argv:
        i = argv.index('--check')
        if i + 1 >= len(argv):
            print('--check needs the file of allowed pairs', file=sys.stderr)
            return 2
        check = argv[i + 1]
        del argv[i:i + 2]
    args = [a for a in argv if not a.startswith('-')]
    verbose = '-v' in argv
    root = args[0] if args else 'src/Skarrow.Game/display'
    uses = folder_uses(root, qualified='--unqualified' not in argv)
    pairs = two_way_pairs(uses)
    for a, b in pairs:
        print(f'{a} <-> {b}')
        if verbose:
            print(f'    {a} -> {b}: {", ".join(sorted(uses[a][b]))}')
            print(f'    {b} -> {a}: {", ".join(sorted(uses[b][a]))}')
    print(f'{len(pairs)} two-way pairs')
    if check is None:
        return 0

    allowed, faults = read_allowed(check)
    for fault in faults:
        print(fault)
    new = [pair for pair in pairs if pair not in allowed]
    for a, b in new:
        print(f'new two-way pair {a} <-> {b} (not in {check}):')
        print(f'    {a} -> {b}: {", ".join(sorted(uses[a][b]))}')
        print(f'    {b} -> {a}: {", ".join(sorted(uses[b][a]))}')
    for a, b in sorted(set(allowed) - set(pairs)):
        print(f'{a} <-> {b} no longer refer to each other both ways: its entry in {check} can go')
    return 1 if new or faults else 0


if __name__ == '__main__':
    sys.exit(main())

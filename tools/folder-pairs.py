#!/usr/bin/env python3
"""Lists the folders of a source tree that refer to each other's types both ways.

Usage: python3 tools/folder-pairs.py [ROOT] [-v]
ROOT defaults to src/Skarrow.Game/display. A type belongs to the first-level folder whose files
declare it; a file refers to a type when the type's name appears in its code (comments and string
literals left out). With -v each two-way pair is followed by the names that make each direction.
"""
import os
import re
import sys
from collections import defaultdict

DECLARATION = re.compile(r'\b(?:class|struct|interface|enum|record|delegate\s+\w+)\s+([A-Za-z_]\w*)')
# An enum's members are values, not references (FillKind's Bitmap).
ENUM_BODY = re.compile(r'(\benum\s+\w+[^{;]*)\{[^}]*\}')
# A name after a dot is a member (FillKind.Bitmap), not a type.
IDENTIFIER = re.compile(r'(?<![.\w])[A-Za-z_]\w*')
# Namespaces whose last part is also a display type's name (System, Graphics): a using directive or a
# qualified name through them is not a reference to the type.
NAMESPACE_USE = re.compile(r'^\s*(?:global\s+)?using\s[^;]*;|\b(?:global::)?System\.(?=[A-Z][a-z]+\.|Math\b|Array\b|Span\b|Action\b|Func\b)|\bPlatform\.Graphics\b', re.M)
COMMENT_OR_STRING = re.compile(r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])\'', re.S)


def folder_of(root, path):
    rel = os.path.relpath(path, root)
    parts = rel.split(os.sep)
    return parts[0] if len(parts) > 1 else '.'


def main():
    args = [a for a in sys.argv[1:] if not a.startswith('-')]
    verbose = '-v' in sys.argv[1:]
    root = args[0] if args else 'src/Skarrow.Game/display'
    sources = {}
    for directory, _, files in os.walk(root):
        for name in files:
            if name.endswith('.cs'):
                path = os.path.join(directory, name)
                with open(path, encoding='utf-8') as f:
                    sources[path] = NAMESPACE_USE.sub(' ', COMMENT_OR_STRING.sub(' ', f.read()))

    owners = defaultdict(set)
    for path, code in sources.items():
        for name in DECLARATION.findall(code):
            owners[name].add(folder_of(root, path))
    # A name declared in more than one folder (a nested helper called Entry, say) says nothing.
    owner = {name: next(iter(folders)) for name, folders in owners.items() if len(folders) == 1}

    uses = defaultdict(lambda: defaultdict(set))
    for path, code in sources.items():
        here = folder_of(root, path)
        for name in set(IDENTIFIER.findall(ENUM_BODY.sub(r'\1{}', code))):
            there = owner.get(name)
            if there and there != here and there != '.' and here != '.':
                uses[here][there].add(name)

    pairs = sorted({tuple(sorted((a, b))) for a in uses for b in uses[a] if a in uses.get(b, {})})
    for a, b in pairs:
        print(f'{a} <-> {b}')
        if verbose:
            print(f'    {a} -> {b}: {", ".join(sorted(uses[a][b]))}')
            print(f'    {b} -> {a}: {", ".join(sorted(uses[b][a]))}')
    print(f'{len(pairs)} two-way pairs')


if __name__ == '__main__':
    main()

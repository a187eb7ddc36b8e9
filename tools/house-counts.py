#!/usr/bin/env python3
"""Prints the figures that show how much shared state and how many loops the game's code holds.

Usage: python3 tools/house-counts.py [REPO]   (REPO defaults to the current folder)

- mutable static fields per top-level folder of src/Skarrow.Game (static, neither readonly nor const),
  and how many of them are Func/Action seams;
- two-way pairs of those folders, counting names written through a namespace and leaving them out
  (tools/folder-pairs.py makes both);
- the harness's reset list: the statements of HarnessStatics' restore and of the clean-ups it calls
  in the same file (each puts one piece of process-wide state back);
- the test classes that must run one at a time: those in a collection whose definition turns off
  parallel runs, per collection.
"""
import os
import re
import sys
from collections import Counter, defaultdict

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
folder_pairs = __import__('folder-pairs')

MODIFIERS = r'(?:(?:public|private|protected|internal|new|volatile|unsafe|\[[^\]]*\])\s+)*'
# A field: modifiers, static, a type, its names, then "=" (not "=>") or ";". Methods, properties and
# static lambdas have a "(" or "{" or "=>" where a field has its names' end.
STATIC_FIELD = re.compile(r'^\s*' + MODIFIERS + r'static\s+' + MODIFIERS +
                          r'(?!readonly\b|const\b|class\b|void\b|extern\b|partial\b|implicit\b|explicit\b|event\b)'
                          r'([^=;{}()]*?)\s*(?:=(?!>)|;)', re.M)
GENERIC_ARGUMENTS = re.compile(r'<[^<>]*>')


def declared(declaration):
    """The type and the number of names of "Type a, b" (commas inside the type's brackets kept apart)."""
    flat = declaration
    while GENERIC_ARGUMENTS.search(flat):
        flat = GENERIC_ARGUMENTS.sub('T', flat)
    head = re.fullmatch(r'\s*(.*?[\w\]?])\s+([A-Za-z_]\w*(?:\s*,\s*[A-Za-z_]\w*)*)\s*', flat)
    if not head:
        return None
    return declaration.lstrip(), head.group(2).count(',') + 1


SEAM_TYPE = re.compile(r'^(?:global::)?(?:System\.)?(?:Func|Action)\b')
STATEMENT = re.compile(r';\s*(?://[^\n]*)?$', re.M)


def code_of(path):
    with open(path, encoding='utf-8') as f:
        return folder_pairs.COMMENT_OR_STRING.sub(' ', f.read())


def static_fields(game):
    fields, seams = Counter(), Counter()
    for directory, _, files in os.walk(game):
        for name in files:
            if not name.endswith('.cs'):
                continue
            path = os.path.join(directory, name)
            folder = folder_pairs.folder_of(game, path)
            for declaration in STATIC_FIELD.findall(code_of(path)):
                field = declared(declaration)
                if field is None:
                    continue
                fields[folder] += field[1]
                if SEAM_TYPE.match(field[0]):
                    seams[folder] += field[1]
    return fields, seams


def method_body(code, name):
    """The text of a method's body (from its first brace to the matching one), or ''."""
    head = re.search(r'\b(?:void|static\s+\w+)\s+' + re.escape(name) + r'\s*\([^)]*\)\s*\{', code)
    if not head:
        return ''
    depth, start = 0, head.end() - 1
    for i in range(start, len(code)):
        if code[i] == '{':
            depth += 1
        elif code[i] == '}':
            depth -= 1
            if depth == 0:
                return code[start + 1:i]
    return ''


def reset_list(harness_statics):
    if not os.path.exists(harness_statics):
        return None
    code = code_of(harness_statics)
    pending, seen, count = ['restore'], set(), 0
    while pending:
        name = pending.pop()
        if name in seen:
            continue
        seen.add(name)
        body = method_body(code, name)
        for statement in re.findall(r'[^;{}]+;', body):
            call = re.fullmatch(r'\s*(\w+)\(\);', statement)
            if call and method_body(code, call.group(1)):
                pending.append(call.group(1))
            else:
                count += 1
    return count


def serial_collections(tests):
    serial, members = set(), defaultdict(int)
    constants = {}
    sources = []
    for directory, _, files in os.walk(tests):
        if os.sep + 'obj' in directory or os.sep + 'bin' in directory:
            continue
        for name in files:
            if name.endswith('.cs'):
                with open(os.path.join(directory, name), encoding='utf-8') as f:
                    sources.append(f.read())
    for code in sources:
        for definition in re.finditer(r'\[CollectionDefinition\((\w+)(?:,\s*DisableParallelization\s*=\s*(true|false))?\)\]'
                                      r'[^{]*?class\s+(\w+)', code, re.S):
            if definition.group(2) == 'true':
                serial.add(definition.group(3))
    for code in sources:
        for use in re.findall(r'\[Collection\((?:[\w.]*\.)?(\w+)\.Name\)\]', code):
            members[use] += 1
    return {name: count for name, count in members.items() if name in serial}


def main():
    repo = sys.argv[1] if len(sys.argv) > 1 else '.'
    game = os.path.join(repo, 'src', 'Skarrow.Game')

    fields, seams = static_fields(game)
    print('mutable static fields in src/Skarrow.Game (of them Func/Action seams):')
    for folder in sorted(fields):
        print(f'    {folder:<12} {fields[folder]:>4} ({seams[folder]})')
    print(f'    {"all":<12} {sum(fields.values()):>4} ({sum(seams.values())})')

    for qualified, label in ((True, 'counting names through a namespace'), (False, 'leaving them out')):
        pairs = folder_pairs.two_way_pairs(folder_pairs.folder_uses(game, qualified))
        shown = ', '.join(f'{a}-{b}' for a, b in pairs) or 'none'
        print(f'two-way folder pairs, {label}: {len(pairs)} ({shown})')

    resets = reset_list(os.path.join(repo, 'src', 'Skarrow.Harness', 'HarnessStatics.cs'))
    print(f'harness reset list: {resets if resets is not None else "no HarnessStatics.cs"} statements')

    collections = serial_collections(os.path.join(repo, 'tests', 'Skarrow.Tests'))
    shown = ', '.join(f'{name} {count}' for name, count in sorted(collections.items(), key=lambda c: -c[1]))
    print(f'test classes that run one at a time: {sum(collections.values())} ({shown})')


if __name__ == '__main__':
    main()

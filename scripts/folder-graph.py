#!/usr/bin/env python3
"""The folder graph of the C# sources, and its cycles.

Folder A -> folder B when a file in A names a type declared in a file in B and visible from
there (declared in the file's own namespace or one that holds it, brought in by a `using`, named
through an alias or written with its namespace), or calls an extension method that a `using`
brings in from B. Comments and the text of string literals are skipped, so a `<see cref>` from
a screen to its layout is no arrow. Each strongly connected component of more than one folder is
a cycle; every arrow inside one is printed with the files and types behind it, so a reader sees
what to move.

A few arrows are the design itself: they are printed apart and kept out of the cycles (DESIGN
below). The service locator has one slot for each feature and screen, and the rest of the game
reaches them through it; in the engine layer every component reaches the engine that runs it,
and a component's contact calls carry the collider it touched, which is a component too.

Usage: scripts/folder-graph.py [--tests] [--dot FILE] [ROOT ...]
  ROOT     source folders to read (default: src)
  --tests  read tests/ too
  --dot    write the graph as a Graphviz DOT file: cycles in red, arrows kept by design dashed
Exit code 1 when a cycle is found, so a check can run it.
"""
import argparse
import bisect
import os
import re
import sys
from collections import defaultdict

# (file or folder, the types it names there or None for all, why the arrows stay)
DESIGN = [
    ("src/Game/core/ServiceLocator.cs", None,
     "the service locator, one slot for each feature and screen"),
    ("src/Platform/Scenes/", {"Engine", "GameTime"},
     "a component or scene reaches the engine that runs it"),
    ("src/Platform/Scenes/Component.cs", {"Collider", "Collision"},
     "a component's contact calls carry the collider, itself a component"),
]


def by_design(reason):
    path, name = reason
    return any(path.startswith(where) and (names is None or name in names) for where, names, _ in DESIGN)


IDENT = r"[A-Za-z_][A-Za-z0-9_]*"
TYPE_DECL = re.compile(
    r"\b(?:class|struct|interface|enum|record(?:[ \t]+(?:class|struct))?)[ \t]+(" + IDENT + r")"
    r"|\bdelegate\s+[\w<>\[\],.?\s]+?\s(" + IDENT + r")\s*[<(]")
NAMESPACE = re.compile(r"\bnamespace\s+(" + IDENT + r"(?:\." + IDENT + r")*)\s*([;{])")
USING = re.compile(
    r"^\s*(?:global\s+)?using\s+(static\s+)?(?:(" + IDENT + r")\s*=\s*)?"
    r"(" + IDENT + r"(?:\s*\.\s*" + IDENT + r")*)\s*;", re.M)
EXTENSION = re.compile(r"\b(" + IDENT + r")\s*(?:<[^>()]*>)?\s*\(\s*this\s")
CALL = re.compile(r"\.\s*(" + IDENT + r")\s*[<(]")
CHAIN = re.compile(r"(?<![\w.])(" + IDENT + r"(?:\s*\.\s*" + IDENT + r")*)")


def strip_code(text):
    """The text with comments and literal text blanked (newlines kept), interpolations kept."""
    out = []
    i, n = 0, len(text)
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            j = text.find("\n", i)
            i = n if j < 0 else j
        elif text.startswith("/*", i):
            j = text.find("*/", i + 2)
            j = n if j < 0 else j + 2
            out.append("\n" * text.count("\n", i, j))
            i = j
        elif c == "'":
            j = i + 1
            while j < n and text[j] != "'":
                j += 2 if text[j] == "\\" else 1
            out.append(" ")
            i = j + 1
        elif c in "$@\"":
            m = re.match(r'(\$*)(@?)(\$*)("+)', text[i:])
            if not m or (c != '"' and not m.group(4)):
                out.append(c)
                i += 1
                continue
            dollars = len(m.group(1)) + len(m.group(3))
            verbatim = bool(m.group(2))
            quotes = len(m.group(4))
            i += m.end()
            if quotes >= 3:
                close = '"' * quotes
            elif quotes == 2 and not verbatim:
                continue  # an empty string ""
            else:
                close = '"'
            i = skip_string(text, i, close, dollars, verbatim, out)
        else:
            out.append(c)
            i += 1
    return "".join(out)


def skip_string(text, i, close, dollars, verbatim, out):
    """Past the literal that opened before i; the code of its interpolations goes to out."""
    n = len(text)
    raw = len(close) >= 3
    braces = "{" * max(dollars, 1)
    out.append(" ")
    while i < n:
        if text.startswith(close, i):
            if verbatim and not raw and text.startswith('""', i):
                i += 2
                continue
            return i + len(close)
        c = text[i]
        if c == "\\" and not verbatim and not raw:
            i += 2
            continue
        if c == "\n":
            out.append("\n")
        if dollars and text.startswith(braces, i) and not text.startswith(braces + "{", i):
            i += len(braces)
            depth = 1
            start = i
            while i < n and depth:
                if text[i] == "{":
                    depth += 1
                elif text[i] == "}":
                    depth -= 1
                elif text[i] == '"':
                    # a string inside an interpolation
                    sub = []
                    i = skip_string(text, i + 1, '"', 0, False, sub) - 1
                i += 1
            out.append(" " + text[start:i - 1] + " ")
            continue
        i += 1
    return i


class SourceFile:
    """One file's namespaces, usings, and the types and extension methods it declares."""

    def __init__(self, path, folder, text):
        self.path = path
        self.folder = folder
        self.code = strip_code(text)
        self.namespaces = []
        self.types = []
        self.extensions = []
        self.usings = []
        self.aliases = {}
        self.static_usings = []
        self.read()

    def read(self):
        code = self.code
        in_block = False
        for m in NAMESPACE.finditer(code):
            self.namespaces.append(m.group(1))
            in_block = in_block or m.group(2) == "{"
        # A file-scoped namespace leaves its types at depth 0, a namespace block at depth 1.
        top_depth = 1 if in_block else 0
        for m in USING.finditer(code):
            target = re.sub(r"\s+", "", m.group(3))
            if m.group(2):
                self.aliases[m.group(2)] = target
            elif m.group(1):
                self.static_usings.append(target)
            else:
                self.usings.append(target)
        depth_at = brace_depths(code)
        for m in TYPE_DECL.finditer(code):
            name = m.group(1) or m.group(2)
            if depth_at(m.start()) == top_depth:
                self.types.append(name)
        self.extensions = [m.group(1) for m in EXTENSION.finditer(code)]

    @property
    def namespace(self):
        return self.namespaces[0] if self.namespaces else ""


def brace_depths(code):
    """A function giving the depth of braces at a position of the code."""
    marks = []
    depth = 0
    for i, c in enumerate(code):
        if c == "{":
            depth += 1
            marks.append((i, depth))
        elif c == "}":
            depth -= 1
            marks.append((i, depth))
    positions = [p for p, _ in marks]

    def depth_at(pos):
        k = bisect.bisect_left(positions, pos)
        return marks[k - 1][1] if k else 0
    return depth_at


def enclosing(namespace):
    """The namespace and every one that holds it, out to the global one ("")."""
    parts = namespace.split(".") if namespace else []
    return [".".join(parts[:k]) for k in range(len(parts), -1, -1)]


def read_sources(roots):
    files = []
    for root in roots:
        for dirpath, dirnames, filenames in os.walk(root):
            dirnames[:] = sorted(d for d in dirnames if d not in ("bin", "obj"))
            for name in sorted(filenames):
                if name.endswith(".cs"):
                    path = os.path.join(dirpath, name)
                    with open(path, encoding="utf-8-sig") as f:
                        files.append(SourceFile(path, folder_of(path), f.read()))
    return files


def folder_of(path):
    folder = os.path.dirname(path)
    for prefix in ("src/", "./src/"):
        if folder.startswith(prefix):
            return folder[len(prefix):]
    return folder


def build_graph(files):
    """edges[(a, b)] = {(file, type), ...}"""
    declared = defaultdict(set)  # (namespace, type) -> folders
    extensions = defaultdict(set)  # (namespace, extension method) -> folders
    namespaces = set()
    for f in files:
        for ns in f.namespaces:
            namespaces.update(n for n in enclosing(ns) if n)
            for t in f.types:
                declared[(ns, t)].add(f.folder)
            for method in f.extensions:
                extensions[(ns, method)].add(f.folder)
    edges = defaultdict(set)

    def add(f, ns, name):
        for target in declared.get((ns, name), ()):
            if target != f.folder:
                edges[(f.folder, target)].add((f.path, name))
        return (ns, name) in declared

    def resolve_qualified(f, dotted, bases=("",)):
        """A name written with its namespace, in full or from a namespace that holds the file."""
        parts = dotted.split(".")
        for base in bases:
            for k in range(len(parts) - 1, 0, -1):
                ns = ".".join(([base] if base else []) + parts[:k])
                if ns in namespaces:
                    return add(f, ns, parts[k])
        return False

    for f in files:
        visible = []
        for ns in f.namespaces:
            visible += enclosing(ns)
        visible += f.usings
        for target in f.static_usings:
            resolve_qualified(f, target)
        for alias, target in f.aliases.items():
            resolve_qualified(f, target)
        body = USING.sub("", f.code)
        body = NAMESPACE.sub("", body)
        for m in CHAIN.finditer(body):
            chain = re.sub(r"\s+", "", m.group(1))
            first = chain.split(".")[0]
            if first in f.aliases or resolve_qualified(f, chain, enclosing(f.namespace)):
                continue
            for name in (first, first + "Attribute"):
                if any([add(f, ns, name) for ns in visible]):
                    break
        # An extension method names no type, yet it is the using's whole reason.
        for m in CALL.finditer(body):
            for ns in visible:
                for target in extensions.get((ns, m.group(1)), ()):
                    if target != f.folder:
                        edges[(f.folder, target)].add((f.path, "." + m.group(1) + "()"))
    return edges


def strongly_connected(nodes, edges):
    """Tarjan's algorithm, iterative; components of more than one node, each sorted."""
    succ = defaultdict(list)
    for a, b in edges:
        succ[a].append(b)
    index, low, on_stack, stack, comps = {}, {}, set(), [], []
    counter = [0]
    for root in sorted(nodes):
        if root in index:
            continue
        work = [(root, iter(sorted(succ[root])))]
        index[root] = low[root] = counter[0]
        counter[0] += 1
        stack.append(root)
        on_stack.add(root)
        while work:
            node, children = work[-1]
            advanced = False
            for child in children:
                if child not in index:
                    index[child] = low[child] = counter[0]
                    counter[0] += 1
                    stack.append(child)
                    on_stack.add(child)
                    work.append((child, iter(sorted(succ[child]))))
                    advanced = True
                    break
                if child in on_stack:
                    low[node] = min(low[node], index[child])
            if advanced:
                continue
            work.pop()
            if work:
                parent = work[-1][0]
                low[parent] = min(low[parent], low[node])
            if low[node] == index[node]:
                comp = []
                while True:
                    top = stack.pop()
                    on_stack.discard(top)
                    comp.append(top)
                    if top == node:
                        break
                if len(comp) > 1:
                    comps.append(sorted(comp))
    return sorted(comps)


def describe(reasons):
    by_file = defaultdict(set)
    for path, name in reasons:
        by_file[path].add(name)
    return "; ".join(f"{os.path.basename(p)}: {', '.join(sorted(n))}" for p, n in sorted(by_file.items()))


def write_dot(path, nodes, edges, cyclic):
    in_cycle = {n for comp in cyclic for n in comp}
    with open(path, "w") as out:
        out.write("digraph folders {\n  rankdir=LR;\n  node [shape=box, fontsize=10];\n")
        for n in sorted(nodes):
            colour = ', color=red' if n in in_cycle else ''
            out.write(f'  "{n}" [label="{n}"{colour}];\n')
        for (a, b), reasons in sorted(edges.items()):
            designed = all(by_design(r) for r in reasons)
            style = ' [style=dashed]' if designed else ''
            if not designed and a in in_cycle and b in in_cycle:
                style = ' [color=red]'
            out.write(f'  "{a}" -> "{b}"{style};\n')
        out.write("}\n")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("roots", nargs="*", default=None)
    parser.add_argument("--tests", action="store_true")
    parser.add_argument("--dot")
    args = parser.parse_args()
    os.chdir(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
    roots = args.roots or ["src"]
    if args.tests:
        roots.append("tests")
    files = read_sources(roots)
    edges = build_graph(files)
    nodes = {f.folder for f in files}

    designed = {e: r for e, r in edges.items() if any(by_design(x) for x in r)}
    counted = {e: {x for x in r if not by_design(x)} for e, r in edges.items()}
    counted = {e: r for e, r in counted.items() if r}
    cycles = strongly_connected(nodes, counted)

    print(f"{len(files)} files, {len(nodes)} folders, {len(edges)} arrows between folders")
    for where, names, why in DESIGN:
        print(f"\nkept by design, {why} ({where}{': ' + ', '.join(sorted(names)) if names else ''}):")
        for (a, b), reasons in sorted(designed.items()):
            mine = sorted({n for r in reasons if by_design(r) for n in [r[1]]
                           if r[0].startswith(where) and (names is None or n in names)})
            if mine:
                print(f"  {a} -> {b}  ({', '.join(mine)})")
    all_cycles = strongly_connected(nodes, edges)
    print(f"\ncounting those too: {len(all_cycles) or 'no'} cycle(s)")
    for comp in all_cycles:
        print(f"  {len(comp)} folders: {', '.join(comp)}")
    if not cycles:
        print("\nwithout them: no cycle")
    for k, comp in enumerate(cycles, 1):
        print(f"\ncycle {k}: {', '.join(comp)}")
        members = set(comp)
        for (a, b), reasons in sorted(counted.items()):
            if a in members and b in members:
                print(f"  {a} -> {b}: {describe(reasons)}")
    if args.dot:
        write_dot(args.dot, nodes, edges, cycles)
        print(f"\nDOT written to {args.dot}")
    return 1 if cycles else 0


if __name__ == "__main__":
    sys.exit(main())

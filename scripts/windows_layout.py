"""Checks the Windows package's folder, which cannot be run here: every file its .deps.json says the
runtime loads is there, the runtime is carried in the folder (self-contained), and the program and
raylib.dll are 64-bit Windows files, the program a windowed one (no console window beside it).

    python3 scripts/windows_layout.py FOLDER
"""
import json
import struct
import sys
from pathlib import Path

PE_MACHINE_X64 = 0x8664
SUBSYSTEM_WINDOWS_GUI = 2


def pe_header(path: Path) -> tuple[int, int]:
    """The machine and subsystem of a Windows executable or library."""
    data = path.read_bytes()
    if data[:2] != b"MZ":
        raise ValueError(f"{path.name} is not a Windows executable")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError(f"{path.name} has no PE header")
    machine = struct.unpack_from("<H", data, pe + 4)[0]
    # The optional header follows the 20-byte file header; its subsystem field is at offset 68.
    subsystem = struct.unpack_from("<H", data, pe + 24 + 68)[0]
    return machine, subsystem


def main(folder: Path) -> int:
    problems = []
    deps = json.loads((folder / "BurgerRestaurant.deps.json").read_text())
    target = deps["runtimeTarget"]["name"]
    listed = set()
    for library in deps["targets"][target].values():
        for kind in ("runtime", "native"):
            for asset in library.get(kind, {}):
                listed.add(Path(asset).name)
    missing = sorted(name for name in listed if not (folder / name).is_file())
    if missing:
        problems.append(f"files the runtime loads are missing: {', '.join(missing)}")
    config = json.loads((folder / "BurgerRestaurant.runtimeconfig.json").read_text())["runtimeOptions"]
    if "includedFrameworks" not in config:
        problems.append("the runtime configuration asks for an installed .NET (not self-contained)")
    for name, gui in (("BurgerRestaurant.exe", True), ("raylib.dll", False)):
        machine, subsystem = pe_header(folder / name)
        if machine != PE_MACHINE_X64:
            problems.append(f"{name} is not for x64 (machine {machine:#x})")
        if gui and subsystem != SUBSYSTEM_WINDOWS_GUI:
            problems.append(f"{name} is a console program (subsystem {subsystem})")
    for problem in problems:
        print(f"package: {folder.name}: {problem}", file=sys.stderr)
    if not problems:
        print(f"  layout: {len(listed)} files the runtime loads, all there; x64, windowed, self-contained")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(Path(sys.argv[1])))

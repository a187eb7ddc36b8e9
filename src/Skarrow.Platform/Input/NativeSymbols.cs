/*
 * Turns function names into run-time addresses by combining two views of one library: the loader
 * tells where it sits in memory, and the symbol table in its file on disk gives each function's
 * offset. Resolve locates an exported anchor function, passes the file's bytes to
 * ReadFunctionSymbols, and adds the load base to each offset found. The answer is all or nothing:
 * a single missing name gives null, as do the I/O, loading and parsing exceptions it catches, so
 * callers need only a null check.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Skarrow.Platform.Input;

/// <summary>
/// Finds functions inside the loaded raylib library that it does not export, by reading the library's
/// ELF symbol table. raylib links its window system statically and keeps a few needed hooks private;
/// addresses are only handed out after an exported function proves the table matches the loaded file.
/// </summary>
internal static unsafe class NativeSymbols
{
    private const string AnchorSymbol = "InitWindow";

    /// <summary>The addresses of the named functions; null when the library or its table is not usable.</summary>
    public static IReadOnlyDictionary<string, IntPtr>? Resolve(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            IntPtr anchor = NativeLibrary.GetExport(library, AnchorSymbol);
            DlInfo info;
            if (dladdr((void*)anchor, &info) == 0 || info.FileName == null) return null;
            string path = Marshal.PtrToStringUTF8((IntPtr)info.FileName)!;

            // The anchor joins the wanted names so that the same pass over the file yields the
            // offset needed for the base.
            var wanted = new HashSet<string>(names) { AnchorSymbol };
            var offsets = ReadFunctionSymbols(File.ReadAllBytes(path), wanted);
            if (!offsets.TryGetValue(AnchorSymbol, out ulong anchorOffset)) return null;
            // With the anchor at 0x7f0000012340 and its offset 0x12340, the base is
            // 0x7f0000000000, so a function at offset 0x15000 lies at 0x7f0000015000.
            ulong loadBase = (ulong)anchor - anchorOffset;
            // The loader's own base must agree. If the file on disk was replaced after loading and
            // the anchor moved, the two differ, and null is returned instead of wrong addresses.
            if (loadBase != (ulong)info.LoadBase) return null;

            var result = new Dictionary<string, IntPtr>();
            foreach (string name in names)
            {
                if (!offsets.TryGetValue(name, out ulong offset)) return null;
                result[name] = (IntPtr)(long)(loadBase + offset);
            }
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException or BadImageFormatException
                                      or ArgumentOutOfRangeException or IndexOutOfRangeException
                                      or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Offsets of the wanted function symbols of a 64-bit little-endian ELF file.</summary>
    internal static Dictionary<string, ulong> ReadFunctionSymbols(byte[] elf, IReadOnlySet<string> wanted)
    {
        var found = new Dictionary<string, ulong>();
        ReadOnlySpan<byte> file = elf;
        // Needs a full 64-byte header, the magic, class 2 (64-bit) and data 1 (little-endian).
        // Anything else gives an empty result, which Resolve turns into null because the anchor is
        // missing.
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1) return found;

        ulong sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            var section = file.Slice(checked((int)sectionTable + s * entrySize), 64);
            const uint SymbolTable = 2;
            // Type 2 is the full symbol table, which also lists functions that are not exported; a
            // stripped library has none, so nothing is found.
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            int symbols = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]));
            int size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));
            // The link field is the index of the section that holds this table's names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var stringSection = file.Slice(checked((int)sectionTable + link * entrySize), 64);
            int strings = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(stringSection[24..]));

            // A symbol entry takes 24 bytes, and a partial one at the end is not read: a size of
            // 50 gives entries at 0 and 24 only.
            for (int at = symbols; at + 24 <= symbols + size; at += 24)
            {
                var symbol = file.Slice(at, 24);
                const int FunctionType = 2;
                // The low four bits hold the type and the high four the binding, so local
                // functions pass as well as global ones.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var name = file[(strings + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                name = name[..name.IndexOf((byte)0)];
                string text = Encoding.ASCII.GetString(name);
                if (wanted.Contains(text)) found[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    /// <summary>
    /// Filled in by native code, so the field order and types must match libc's Dl_info.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public byte* FileName;
        public void* LoadBase;
        public byte* SymbolName;
        public void* SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(void* address, DlInfo* info);
}

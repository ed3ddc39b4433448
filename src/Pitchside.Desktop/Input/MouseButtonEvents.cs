using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Input;

/// <summary>
/// Counts the left button's presses and releases as the windowing layer delivers them. raylib only keeps the
/// button's state at each frame, so a click whose press and release both arrive between two frames (a trackpad tap,
/// a click sent by a tool) leaves no trace there. raylib's Linux library does not export its windowing layer's
/// functions but ships their symbols; the button callback is found through them, checked against two exported
/// functions, and chained in front of raylib's own, which still sees every event. Where that cannot be done safely
/// the game reads the button once a frame as before, and says so once in the log.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;
    private static int _presses;
    private static int _releases;

    /// <summary>True once the counting callback is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the counting callback in front of raylib's, once the window is open.</summary>
    public static void Install()
    {
        if (Installed)
        {
            return;
        }

        var setCallback = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64 ? FindSetCallback() : IntPtr.Zero;
        if (setCallback == IntPtr.Zero)
        {
            GameLog.Info("Mouse clicks are read once a frame; a click quicker than a frame may be missed");
            return;
        }

        var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, IntPtr>)setCallback;
        _raylibCallback = (delegate* unmanaged<IntPtr, int, int, int, void>)set(new IntPtr(Raylib.GetWindowHandle()), &OnButton);
        Installed = true;
    }

    /// <summary>The left button's presses and releases since the last call.</summary>
    public static (int Presses, int Releases) Take()
    {
        var taken = (_presses, _releases);
        _presses = 0;
        _releases = 0;
        return taken;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (action == Press)
            {
                _presses++;
            }
            else if (action == Release)
            {
                _releases++;
            }
        }

        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }

    /// <summary>The address of glfwSetMouseButtonCallback inside the loaded raylib, or zero when it cannot be trusted.</summary>
    private static IntPtr FindSetCallback()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
                || !NativeLibrary.TryGetExport(library, "PollInputEvents", out var pollInputEvents)
                || LoadedFileOf(initWindow) is not { } file)
            {
                return IntPtr.Zero;
            }

            var symbols = ElfSymbols.Read(File.ReadAllBytes(file), ["InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback"]);
            if (symbols.Count != 3)
            {
                return IntPtr.Zero;
            }

            // The library's load address from one export, confirmed by a second.
            var start = (long)initWindow - (long)symbols["InitWindow"];
            return start + (long)symbols["PollInputEvents"] == (long)pollInputEvents
                ? new IntPtr(start + (long)symbols["glfwSetMouseButtonCallback"])
                : IntPtr.Zero;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DllNotFoundException or BadImageFormatException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's own memory map.</summary>
    private static string? LoadedFileOf(IntPtr address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to))
            {
                continue;
            }

            var at = (ulong)address;
            var path = line.IndexOf('/');
            if (at >= from && at < to && path > 0)
            {
                return line[path..];
            }
        }

        return null;
    }
}

/// <summary>Reads the values of named functions from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;

    public static Dictionary<string, ulong> Read(byte[] elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var span = elf.AsSpan();
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = span.Slice(checked((int)(sectionsAt + ((long)i * sectionSize))), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var symbols = span.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..])));
            var stringsSection = span.Slice(checked((int)(sectionsAt + ((long)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize))), sectionSize);
            var strings = span.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(stringsSection[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(stringsSection[0x20..])));
            var entrySize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]));
            for (var at = 0; entrySize >= 24 && at + entrySize <= symbols.Length; at += entrySize)
            {
                var symbol = symbols.Slice(at, entrySize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                {
                    continue;
                }

                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var end = strings[nameAt..].IndexOf((byte)0);
                var name = System.Text.Encoding.ASCII.GetString(strings.Slice(nameAt, end < 0 ? strings.Length - nameAt : end));
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }
}

using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>A stretch of a line's characters that reads in one direction. A line's runs are listed from left to right.</summary>
readonly record struct BidiRun(int Start, int End, bool RightToLeft);

/// <summary>
/// The Unicode bidirectional algorithm, as the system's ICU has it: each paragraph takes its direction from its first letter that has
/// one. Where there is no ICU, text reads left to right.
/// </summary>
static unsafe class Bidi
{
    // UBIDI_DEFAULT_LTR: a paragraph with no letter of either direction reads left to right.
    const byte DefaultLeftToRight = 0xfe;

    static readonly Api? icu = Api.Load();

    /// <summary>A level to each UTF-16 unit, odd where it reads right to left; null where all of it reads left to right.</summary>
    public static byte[]? Levels(string text)
    {
        if (icu is null)
            return null;
        return Within(text, 0, text.Length, bidi =>
        {
            var error = 0;
            var levels = icu.GetLevels(bidi, &error);
            return error > 0 || levels is null ? null : new ReadOnlySpan<byte>(levels, text.Length).ToArray();
        });
    }

    /// <summary>
    /// The lines of a text, one after another, each as the runs from <paramref name="start"/> to <paramref name="end"/> in the order they
    /// are seen, and whether the line's paragraph reads right to left. Spaces at a line's end take the paragraph's direction. A
    /// paragraph is read once for all its lines, so the text stays pinned where the library reads it until this is disposed.
    /// </summary>
    public sealed class Lines(string text) : IDisposable
    {
        /// <summary>How many paragraphs all layouts have had read, for a count of what a long paragraph costs.</summary>
        internal static long ParagraphsRead;

        GCHandle pinned;
        nint bidi;
        (int From, int To) read = (-1, -1);

        public (BidiRun[] Runs, bool RightToLeft) Line(Range paragraph, int start, int end)
        {
            var (from, to) = (paragraph.Start.GetOffset(text.Length), paragraph.End.GetOffset(text.Length));
            var opened = icu is null ? 0 : Read(from, to);
            var found = opened == 0 ? null : Runs(opened, from, start, end);
            return found ?? ([new(start, end, false)], false);
        }

        public void Dispose()
        {
            Close();
            if (pinned.IsAllocated)
                pinned.Free();
        }

        nint Read(int from, int to)
        {
            if (read == (from, to))
                return bidi;
            Close();
            if ((bidi = icu!.Open()) == 0)
                return 0;
            if (!pinned.IsAllocated)
                pinned = GCHandle.Alloc(text, GCHandleType.Pinned);
            var error = 0;
            ParagraphsRead++;
            icu.SetPara(bidi, (char*)pinned.AddrOfPinnedObject() + from, to - from, DefaultLeftToRight, null, &error);
            if (error > 0)
                Close();
            else
                read = (from, to);
            return bidi;
        }

        void Close()
        {
            if (bidi != 0)
                icu!.Close(bidi);
            (bidi, read) = (0, (-1, -1));
        }

        static (BidiRun[] Runs, bool RightToLeft)? Runs(nint bidi, int from, int start, int end)
        {
            var (error, line) = (0, icu!.Open());
            if (line == 0)
                return null;
            try
            {
                icu.SetLine(bidi, start - from, end - from, line, &error);
                var count = error > 0 ? 0 : icu.CountRuns(line, &error);
                var runs = new BidiRun[Math.Max(0, count)];
                for (var i = 0; i < runs.Length; i++)
                {
                    int first, length;
                    var direction = icu.GetVisualRun(line, i, &first, &length);
                    runs[i] = new(start + first, start + first + length, direction == 1);
                }
                return error > 0 ? null : (runs, (icu.GetParaLevel(bidi) & 1) == 1);
            }
            finally
            {
                icu.Close(line);
            }
        }
    }

    /// <summary>Only these scripts and marks read right to left, so any other text need not be asked about.</summary>
    public static bool MayReadRightToLeft(string text)
    {
        foreach (var unit in text)
        {
            if (unit is >= '\u0590' and <= '\u08ff' or >= '\ufb1d' and <= '\ufdff' or >= '\ufe70' and <= '\ufefe'
                or '\u200f' or '\u202b' or '\u202e' or '\u2067'
                // Surrogates of the planes' right-to-left blocks, from U+10800 and from U+1E800.
                or >= '\ud802' and <= '\ud803' or >= '\ud83a' and <= '\ud83b')
                return true;
        }
        return false;
    }

    static T? Within<T>(string text, int from, int to, Func<nint, T?> read)
    {
        var bidi = icu!.Open();
        if (bidi == 0)
            return default;
        try
        {
            fixed (char* characters = text)
            {
                var error = 0;
                icu.SetPara(bidi, characters + from, to - from, DefaultLeftToRight, null, &error);
                return error > 0 ? default : read(bidi);
            }
        }
        finally
        {
            icu.Close(bidi);
        }
    }

    /// <summary>The few functions of ICU's common library that are used, found by its version as Linux names them.</summary>
    sealed class Api
    {
        public delegate* unmanaged<nint> Open;
        public delegate* unmanaged<nint, void> Close;
        public delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> SetPara;
        public delegate* unmanaged<nint, int, int, nint, int*, void> SetLine;
        public delegate* unmanaged<nint, int*, byte*> GetLevels;
        public delegate* unmanaged<nint, byte> GetParaLevel;
        public delegate* unmanaged<nint, int*, int> CountRuns;
        public delegate* unmanaged<nint, int, int*, int*, int> GetVisualRun;

        public static Api? Load()
        {
            foreach (var (name, suffix) in Candidates())
            {
                if (!NativeLibrary.TryLoad(name, out var library))
                    continue;
                nint Find(string function) =>
                    NativeLibrary.TryGetExport(library, function + suffix, out var found) ? found
                    : NativeLibrary.TryGetExport(library, function, out found) ? found : 0;
                nint[] found =
                [
                    Find("ubidi_open"), Find("ubidi_close"), Find("ubidi_setPara"), Find("ubidi_setLine"), Find("ubidi_getLevels"),
                    Find("ubidi_getParaLevel"), Find("ubidi_countRuns"), Find("ubidi_getVisualRun"),
                ];
                if (found.Contains(0))
                    continue;
                return new()
                {
                    Open = (delegate* unmanaged<nint>)found[0],
                    Close = (delegate* unmanaged<nint, void>)found[1],
                    SetPara = (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)found[2],
                    SetLine = (delegate* unmanaged<nint, int, int, nint, int*, void>)found[3],
                    GetLevels = (delegate* unmanaged<nint, int*, byte*>)found[4],
                    GetParaLevel = (delegate* unmanaged<nint, byte>)found[5],
                    CountRuns = (delegate* unmanaged<nint, int*, int>)found[6],
                    GetVisualRun = (delegate* unmanaged<nint, int, int*, int*, int>)found[7],
                };
            }
            Log.Warning("ICU was not found: text that reads right to left is laid out left to right.");
            return null;
        }

        // Linux names the library and its functions by ICU's version; Windows and macOS ship one without.
        static IEnumerable<(string Name, string Suffix)> Candidates()
        {
            if (OperatingSystem.IsWindows())
                return [("icuuc.dll", ""), ("icu.dll", "")];
            if (OperatingSystem.IsMacOS())
                return [("libicucore.dylib", "")];
            return Enumerable.Range(50, 60).Reverse().Select(version => ($"libicuuc.so.{version}", $"_{version}"));
        }
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>
/// Enlarges a picture smoothly, sampling between its pixels as a canvas does, with the edges repeated outwards. On the CPU this costs a
/// fraction of a canvas's drawing: each row is widened once at the small picture's height, and every row of the large one is then
/// mixed from two widened rows, many bytes at a time.
/// </summary>
internal sealed class Stretch
{
    private const int One = 256;

    private int[] columns = [];
    private int[] columnShares = [];
    private uint[] wide = [];
    private int wideFor = -1;

    /// <summary>Fills the target, of the same kind of four-byte pixels, with the whole source enlarged to its size.</summary>
    public void Enlarge(SKPixmap source, SKPixmap target)
    {
        if (source.BytesPerPixel != 4 || target.BytesPerPixel != 4 || source.ColorType != target.ColorType)
            throw new ArgumentException("Both pictures must have the same four-byte pixels.");
        var (width, height) = (target.Width, target.Height);
        var (narrow, low) = (source.Width, source.Height);
        PlaceColumns(narrow, width);
        if (wide.Length < width * low)
            wide = new uint[width * low];

        ReadOnlySpan<uint> from = source.GetPixelSpan<uint>();
        var sourceRow = source.RowBytes / 4;
        for (var y = 0; y < low; y++)
            Widen(from.Slice(y * sourceRow, narrow), wide.AsSpan(y * width, width));

        var to = target.GetPixelSpan<uint>();
        var targetRow = target.RowBytes / 4;
        for (var y = 0; y < height; y++)
        {
            var (above, share) = Sample(y, low, height);
            var below = Math.Min(above + 1, low - 1);
            Mix(wide.AsSpan(above * width, width), wide.AsSpan(below * width, width), share, to.Slice(y * targetRow, width));
        }
    }

    /// <summary>Where a pixel of the large picture samples the small one: the pixel before it and the share of the next, out of 256.</summary>
    private static (int Before, int Share) Sample(int at, int small, int large)
    {
        var place = ((at + 0.5f) * small / large) - 0.5f;
        if (place <= 0)
            return (0, 0);
        if (place >= small - 1)
            return (small - 1, 0);
        var before = (int)place;
        return (before, (int)(((place - before) * One) + 0.5f));
    }

    private void PlaceColumns(int narrow, int width)
    {
        if (wideFor == (narrow << 16) + width && columns.Length >= width)
            return;
        if (columns.Length < width)
            (columns, columnShares) = (new int[width], new int[width]);
        for (var x = 0; x < width; x++)
            (columns[x], columnShares[x]) = Sample(x, narrow, width);
        wideFor = (narrow << 16) + width;
    }

    /// <summary>One row to the full width, two channels at a time in the halves of each number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Widen(ReadOnlySpan<uint> row, Span<uint> into)
    {
        const uint Even = 0x00FF00FF;
        var last = row.Length - 1;
        for (var x = 0; x < into.Length; x++)
        {
            var before = columns[x];
            var (left, right) = (row[before], row[Math.Min(before + 1, last)]);
            var (share, rest) = ((uint)columnShares[x], (uint)(One - columnShares[x]));
            var even = ((((left & Even) * rest) + ((right & Even) * share) + 0x00800080) >> 8) & Even;
            var odd = (((((left >> 8) & Even) * rest) + (((right >> 8) & Even) * share) + 0x00800080) >> 8) & Even;
            into[x] = even | (odd << 8);
        }
    }

    /// <summary>A row between two widened rows, byte by byte.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ReadOnlySpan<uint> above, ReadOnlySpan<uint> below, int share, Span<uint> into)
    {
        if (share == 0)
        {
            above.CopyTo(into);
            return;
        }
        var top = MemoryMarshal.AsBytes(above);
        var bottom = MemoryMarshal.AsBytes(below);
        var target = MemoryMarshal.AsBytes(into);
        var (weight, rest, half) = (new Vector<ushort>((ushort)share), new Vector<ushort>((ushort)(One - share)), new Vector<ushort>(One / 2));
        var x = 0;
        for (; x + Vector<byte>.Count <= target.Length; x += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(top[x..]), out var topLow, out var topHigh);
            Vector.Widen(new Vector<byte>(bottom[x..]), out var bottomLow, out var bottomHigh);
            var low = ((topLow * rest) + (bottomLow * weight) + half) >> 8;
            var high = ((topHigh * rest) + (bottomHigh * weight) + half) >> 8;
            Vector.Narrow(low, high).CopyTo(target[x..]);
        }
        for (; x < target.Length; x++)
            target[x] = (byte)(((top[x] * (One - share)) + (bottom[x] * share) + (One / 2)) >> 8);
    }
}

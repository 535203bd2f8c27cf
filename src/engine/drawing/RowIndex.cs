using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// For each band of rows across the window, the patches that cross it, as bits by their place in the list of patches, so
/// that whatever lies in some rows is set only against the patches that share them. Gathering the damage into patches,
/// growing patches over fragile graphics and finding what touches each patch all look patches up here.
/// </summary>
internal sealed class RowIndex
{
    /// <summary>
    /// The rows in a band. Narrower bands cost more marking for each patch; wider ones make more patches look near.
    /// </summary>
    public const int Band = 16;

    private const int BitsPerWord = 64;

    private ulong[] _bits = [];
    private ulong[] _near = [];
    private int _top;
    private int _last;
    private int _words;

    /// <summary>Forgets every patch, and makes room for <paramref name="count"/> of them across the window's rows.</summary>
    public void Reset(SKRectI window, int count)
    {
        int bands = Math.Max(1, (window.Height + Band - 1) / Band);
        _words = Math.Max(1, (count + BitsPerWord - 1) / BitsPerWord);
        (_top, _last) = (window.Top, (bands * Band) - 1);
        int size = bands * _words;
        if (_bits.Length < size)
        {
            _bits = new ulong[size];
        }

        if (_near.Length < _words)
        {
            _near = new ulong[_words];
        }

        Array.Clear(_bits, 0, size);
    }

    /// <summary>Forgets every patch and notes each of <paramref name="patches"/> where it lies.</summary>
    public void Mark(SKRectI window, List<SKRectI> patches)
    {
        Reset(window, patches.Count);
        for (int p = 0; p < patches.Count; p++)
        {
            Mark(p, patches[p], lies: true);
        }
    }

    /// <summary>Notes or forgets that the patch at <paramref name="place"/> lies where <paramref name="rect"/> does.</summary>
    public void Mark(int place, SKRectI rect, bool lies)
    {
        ulong bit = 1UL << (place % BitsPerWord);
        int word = place / BitsPerWord;
        for (int band = BandOf(rect.Top), end = BandOf(rect.Bottom - 1); band <= end; band++)
        {
            ref ulong bits = ref _bits[(band * _words) + word];
            bits = lies ? bits | bit : bits & ~bit;
        }
    }

    /// <summary>Takes as near, for <see cref="Next"/>, the patches noted in the bands from row to row, both included.</summary>
    public void Near(int first, int last)
    {
        int from = BandOf(first), to = BandOf(last);
        if (_words == 1)
        {
            // A frame seldom has more patches than one word holds, and this runs for every graphic in every frame.
            ulong near = 0;
            for (int band = from; band <= to; band++)
            {
                near |= _bits[band];
            }

            _near[0] = near;
            return;
        }

        var all = _near.AsSpan(0, _words);
        all.Clear();
        for (int band = from; band <= to; band++)
        {
            var row = _bits.AsSpan(band * _words, _words);
            for (int w = 0; w < row.Length; w++)
            {
                all[w] |= row[w];
            }
        }
    }

    /// <summary>
    /// The first place after <paramref name="place"/> among those near, or <paramref name="count"/> if none is; from -1
    /// on, the first of all.
    /// </summary>
    public int Next(int place, int count)
    {
        for (int from = place + 1, word = from / BitsPerWord; from < count; word++, from = word * BitsPerWord)
        {
            ulong left = _near[word] & (ulong.MaxValue << (from % BitsPerWord));
            if (left != 0)
            {
                return Math.Min(count, (word * BitsPerWord) + BitOperations.TrailingZeroCount(left));
            }
        }

        return count;
    }

    private int BandOf(int row) => Math.Clamp(row - _top, 0, _last) / Band;
}

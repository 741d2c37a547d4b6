/*
 * Stores each number as one bit of a 64-bit word: 70 is bit 6 of word 1. Adding lengthens the
 * array when needed, while lookups past its end answer false. Enumeration runs in ascending order,
 * through one set or the overlap of two.
 */
using System.Numerics;

namespace Tarnwick.Ecs;

/// <summary>A growing set of small numbers.</summary>
struct BitSet(int capacity)
{
    const int WordShift = 6;

    ulong[] _words = new ulong[(capacity >> WordShift) + 1];

    public readonly bool this[int bit]
    {
        get
        {
            var word = bit >> WordShift;
            // The unsigned cast turns a negative word index into a huge one, so one comparison
            // rejects both ends.
            return (uint)word < (uint)_words.Length && (_words[word] & (1UL << bit)) != 0;
        }
    }

    public void Add(int bit)
    {
        var word = bit >> WordShift;
        if (word >= _words.Length)
            Array.Resize(ref _words, word + 1);
        _words[word] |= 1UL << bit;
    }

    /// <summary>
    /// The number must lie within the array, since nothing here checks or grows it.
    /// </summary>
    public readonly void Remove(int bit) => _words[bit >> WordShift] &= ~(1UL << bit);

    public readonly void Clear() => Array.Clear(_words);

    public readonly Enumerator GetEnumerator() => new(_words, null);

    /// <summary>The numbers in both sets. Removing the current one during the walk is safe.</summary>
    public readonly Enumerator AlsoIn(in BitSet other) => new(_words, other._words);

    public struct Enumerator(ulong[] words, ulong[]? mask)
    {
        readonly int _length = mask is null ? words.Length : Math.Min(words.Length, mask.Length);
        int _word = -1;
        ulong _rest;

        public int Current { get; private set; }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_rest == 0)
            {
                if (++_word >= _length)
                    return false;
                // A copy of the word, so removing the current number does not disturb the walk.
                _rest = mask is null ? words[_word] : words[_word] & mask[_word];
            }

            Current = (_word << WordShift) + BitOperations.TrailingZeroCount(_rest);
            // Clears the lowest set bit: 0b10100 becomes 0b10000.
            _rest &= _rest - 1;
            return true;
        }
    }
}

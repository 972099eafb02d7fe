namespace Quorvane.Engine.Drawing;

/// <summary>Sorts a list in place, equals keeping their order.</summary>
public static class StableSort
{
    /// <summary>Moves, per item, past which an insertion sort gives way to a merge sort.</summary>
    private const int MovesPerItem = 8;

    /// <summary>
    /// An insertion sort, for a list almost in order from the last frame; one found far out of order, such as a scene's
    /// list in its first frame, is merge-sorted instead, where the insertion sort would take a time that grows with the
    /// square of its length. Both keep equals in order, so they give the same list.
    /// </summary>
    public static void Sort<T>(List<T> items, Func<T, T, bool> comesAfter)
    {
        var movesLeft = (long)MovesPerItem * items.Count;
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var place = i;
            for (; place > 0 && comesAfter(items[place - 1], item); place--)
                items[place] = items[place - 1];
            // An item already in its place, as nearly all are, is not written back.
            if (place != i)
                items[place] = item;
            movesLeft -= i - place;
            if (movesLeft < 0)
            {
                MergeSort(items, comesAfter);
                return;
            }
        }
    }

    private static void MergeSort<T>(List<T> items, Func<T, T, bool> comesAfter)
    {
        var from = items.ToArray();
        var to = new T[from.Length];
        for (var width = 1; width < from.Length; width *= 2)
        {
            for (var start = 0; start < from.Length; start += 2 * width)
            {
                var middle = Math.Min(start + width, from.Length);
                var end = Math.Min(start + 2 * width, from.Length);
                Merge(from, to, start, middle, end, comesAfter);
            }
            (from, to) = (to, from);
        }
        for (var i = 0; i < from.Length; i++)
            items[i] = from[i];
    }

    /// <summary>Merges two ordered runs; on a tie the left run's item goes first.</summary>
    private static void Merge<T>(T[] from, T[] to, int start, int middle, int end, Func<T, T, bool> comesAfter)
    {
        var (left, right) = (start, middle);
        for (var i = start; i < end; i++)
            to[i] =
                right < end && (left >= middle || comesAfter(from[left], from[right])) ? from[right++] : from[left++];
    }
}

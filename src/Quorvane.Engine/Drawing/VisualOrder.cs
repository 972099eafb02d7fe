using System.Runtime.InteropServices;

namespace Quorvane.Engine.Drawing;

/// <summary>
/// The world's visuals in the order they are drawn, by sorting order and then depth, kept from frame to frame: a frame
/// takes anew only the keys of those that moved, or whose order, visibility or layer changed, and holds each against
/// its neighbours, where the list was in order by the rest.
/// </summary>
internal sealed class VisualOrder
{
    private const int FewestBeforePruning = 256;

    /// <summary>Moves, per visual, past which a frame's own sort gives way to the sort of every key anew.</summary>
    private const int MovesPerItem = 8;

    /// <summary>Moves in <see cref="Seen"/> kept count of for the kept world, past which it walks them all again.</summary>
    private const int MostSeenMoves = 64;

    private readonly List<Visual> visuals = [];

    /// <summary>Those of <see cref="visuals"/>, in their order, that the last camera sorted for sees.</summary>
    private readonly List<Visual> seen = [];

    /// <summary>The visuals whose keys may differ from those that <see cref="visuals"/> was put in order by.</summary>
    private readonly List<Visual> restaled = [];

    /// <summary>The visuals that take another's depth, whose moves tell them nothing: their keys are taken every frame.</summary>
    private readonly List<Visual> followers = [];

    /// <summary>
    /// The visuals that the kept world's next walk visits, while nothing else in sight changes: those told of a change
    /// since its last walk, and those it keeps visiting, as they may draw otherwise in any frame.
    /// </summary>
    private List<Visual> awake = [];
    private List<Visual> taken = [];

    /// <summary>The stretches of <see cref="Seen"/>, first and last place, whose visuals moved since the kept world last took it.</summary>
    private readonly List<(int First, int Last)> seenMoves = [];

    // Side by side with the list, so that a frame's sort and its gathering of what is in sight read no visual.
    private (int Order, float Depth)[] keys = [];
    private bool[] inSight = [];

    /// <summary>For each place in the list, how many before it are in sight: where it stands in <see cref="seen"/>.</summary>
    private int[] seenBefore = [];

    /// <summary>
    /// The next sort takes every visual's key anew, as a visual came or went, or too many moved to keep count of:
    /// until then, only the keys of <see cref="restaled"/> and <see cref="followers"/> may differ.
    /// </summary>
    private bool sortAllAgain = true;

    /// <summary>The camera and layers that every <see cref="Visual.IsSeen"/> was last worked out for.</summary>
    private (Camera? Camera, uint Layers) keyedFor;
    private int pruneAt = FewestBeforePruning;

    /// <summary>Every visual that lived since the last pruning, in the order of the last sort.</summary>
    public List<Visual> All => visuals;

    /// <summary>Those in sight of the camera of the last sort, in their order.</summary>
    public List<Visual> Seen => seen;

    /// <summary>
    /// <see cref="Seen"/> was gathered anew since the kept world last took it, or moved too much to keep count of: some
    /// may have come or gone, and any may stand elsewhere.
    /// </summary>
    public bool SeenGathered { get; private set; } = true;

    /// <inheritdoc cref="seenMoves"/>
    public List<(int First, int Last)> SeenMoves => seenMoves;

    /// <summary>The kept world has taken <see cref="Seen"/> as it is now.</summary>
    public void TookSeen()
    {
        SeenGathered = false;
        seenMoves.Clear();
    }

    /// <summary>Has the kept world's next walk visit a visual, once, as it may draw otherwise than it drew last.</summary>
    public void Stir(Visual visual)
    {
        if (visual.Awake)
            return;
        visual.Awake = true;
        awake.Add(visual);
    }

    /// <summary>
    /// Hands the visuals stirred so far to the kept world's walk, which stirs again those it is to visit once more: from
    /// here on, a visual stirred goes to the walk after.
    /// </summary>
    public List<Visual> TakeAwake()
    {
        (taken, awake) = (awake, taken);
        awake.Clear();
        foreach (var visual in taken)
            visual.Awake = false;
        return taken;
    }

    public void Enlist(Visual visual)
    {
        // A game that is never drawn must still let go of its dead.
        if (visuals.Count >= pruneAt)
            Prune();
        if (!visual.IsListed)
            visuals.Add(visual);
        (visual.IsListed, visual.ListedBy) = (true, this);
        SortAllAgain();
    }

    public void SortAllAgain()
    {
        sortAllAgain = true;
        restaled.Clear();
    }

    /// <summary>A visual's key may differ from the one that it was put in order by.</summary>
    public void Restale(Visual visual)
    {
        if (sortAllAgain)
            return;
        // A game that is never drawn keeps no longer a list than it has visuals.
        if (restaled.Count >= Math.Max(FewestBeforePruning, visuals.Count / 2))
            SortAllAgain();
        else
            restaled.Add(visual);
    }

    /// <summary>Puts the visuals in order by their keys, and gathers in <see cref="Seen"/> those in sight of a camera.</summary>
    public void Sort(Camera seenBy)
    {
        if (sortAllAgain || keyedFor != (seenBy, seenBy.LayerMask) || !TakeChangedKeys(seenBy))
            TakeEveryKey(seenBy);
    }

    /// <summary>Takes the key of every visual and sorts them where that finds them out of order.</summary>
    public void TakeEveryKey(Camera seenBy)
    {
        restaled.Clear();
        followers.Clear();
        // A visual that changes as the keys are taken, as one laid out by a depth asked for, is told of from here on.
        sortAllAgain = false;
        // Those that went are let go only in a frame that some went in, rather than looked for in every one.
        var someWent = false;
        // Nearly every frame finds the order of the frame before, which the walk that takes the keys tells: the sort
        // then moves nothing and is passed by.
        var inOrder = true;
        var last = (Order: int.MinValue, Depth: float.NaN);
        foreach (var visual in visuals)
        {
            if (!visual.IsLive)
            {
                someWent = true;
                continue;
            }
            var key = (visual.SortingOrder, visual.Depth);
            // One that takes another's depth learns of its moves only here.
            if (key != visual.SortKey)
                visual.Quiet = false;
            visual.SortKey = key;
            visual.IsSeen = visual.Visible && seenBy.Sees(visual);
            visual.KeyStale = false;
            if (visual.SortsWith is not null)
                followers.Add(visual);
            inOrder = inOrder && !ComesAfter(last, key);
            last = key;
        }
        if (someWent)
            LetGoOfTheDead();
        if (!inOrder)
            StableSort.Sort(visuals, static (a, b) => ComesAfter(a.SortKey, b.SortKey));
        if (keys.Length < visuals.Count)
            (keys, inSight, seenBefore) = (
                new (int, float)[visuals.Count * 2],
                new bool[visuals.Count * 2],
                new int[visuals.Count * 2]
            );
        for (var i = 0; i < visuals.Count; i++)
        {
            var visual = visuals[i];
            (keys[i], inSight[i], visual.ListIndex) = (visual.SortKey, visual.IsSeen, i);
        }
        GatherSeen();
        keyedFor = (seenBy, seenBy.LayerMask);
    }

    /// <summary>
    /// Takes anew only the keys that may have changed since the last sort, where no visual came or went: the list was
    /// in order by the rest, so it still is unless one of those now comes before the one ahead of it or after the one
    /// behind it. Answers false, for every key to be taken, where the list's places are not what they were, or where
    /// it has moved far out of order.
    /// </summary>
    private bool TakeChangedKeys(Camera seenBy)
    {
        foreach (var follower in followers)
            follower.KeyMayDiffer();
        if (sortAllAgain)
            return false;
        var seenChanged = false;
        // By index: a depth asked for may lay out widgets that hold visuals, which then join the list as it is walked.
        for (var i = 0; i < restaled.Count; i++)
        {
            var visual = restaled[i];
            var place = visual.ListIndex;
            if (place >= visuals.Count || visuals[place] != visual)
                return false;
            var key = (visual.SortingOrder, visual.Depth);
            var isSeen = visual.Visible && seenBy.Sees(visual);
            seenChanged |= isSeen != inSight[place];
            (visual.SortKey, visual.IsSeen, visual.KeyStale) = (key, isSeen, false);
            (keys[place], inSight[place]) = (key, isSeen);
        }
        if (sortAllAgain)
            return false;
        var inOrder = true;
        foreach (var visual in restaled)
        {
            var place = visual.ListIndex;
            if (
                (place > 0 && ComesAfter(keys[place - 1], keys[place]))
                || (place + 1 < visuals.Count && ComesAfter(keys[place], keys[place + 1]))
            )
            {
                inOrder = false;
                break;
            }
        }
        // The list before the first of them and after the last is as it was, and in order.
        var (first, last) = (visuals.Count, -1);
        foreach (var visual in restaled)
            (first, last) = (Math.Min(first, visual.ListIndex), Math.Max(last, visual.ListIndex));
        restaled.Clear();
        // What is in sight is gathered anew where that changed, and otherwise follows the moves.
        if (seenChanged)
            GatherSeen();
        return inOrder || SortPlaces(first, last);
    }

    /// <summary>
    /// An insertion sort of the list by the keys beside it, which moves, and tells of its new place, only a visual
    /// that moves: as the frame's full sort would, it keeps equals in order. A visual in sight that moves past others
    /// in sight moves as far in <see cref="seen"/>. Answers false, leaving the list in some order that keeps equals in
    /// theirs, once it has moved too far.
    /// </summary>
    /// <param name="first">The first place whose key changed: all before it are in order.</param>
    /// <param name="last">
    /// The last place whose key changed: all after it are in order, so that the sort ends at the first place beyond it
    /// that is in order with the one before.
    /// </param>
    private bool SortPlaces(int first, int last)
    {
        var list = CollectionsMarshal.AsSpan(visuals);
        var inOrderSeen = CollectionsMarshal.AsSpan(seen);
        var movesLeft = (long)MovesPerItem * list.Length;
        for (var i = Math.Max(1, first); i < list.Length; i++)
        {
            var key = keys[i];
            if (!ComesAfter(keys[i - 1], key))
            {
                if (i > last)
                    break;
                continue;
            }
            var (visual, isSeen, wasSeenAt) = (list[i], inSight[i], seenBefore[i]);
            var counted = isSeen ? 1 : 0;
            var place = i;
            for (; place > 0 && ComesAfter(keys[place - 1], key); place--)
            {
                (keys[place], inSight[place], list[place]) = (keys[place - 1], inSight[place - 1], list[place - 1]);
                seenBefore[place] = seenBefore[place - 1] + counted;
                list[place].ListIndex = place;
            }
            // Those before its new place are as many as before the one that stood there.
            (keys[place], inSight[place], list[place], visual.ListIndex) = (key, isSeen, visual, place);
            var seenAt = seenBefore[place];
            if (isSeen && seenAt < wasSeenAt)
            {
                inOrderSeen[seenAt..wasSeenAt].CopyTo(inOrderSeen[(seenAt + 1)..]);
                inOrderSeen[seenAt] = visual;
                NoteSeenMove(seenAt, wasSeenAt);
            }
            movesLeft -= i - place;
            if (movesLeft < 0)
                return false;
        }
        return true;
    }

    private void NoteSeenMove(int first, int last)
    {
        if (SeenGathered)
            return;
        if (seenMoves.Count < MostSeenMoves)
        {
            seenMoves.Add((first, last));
            return;
        }
        SeenGathered = true;
        seenMoves.Clear();
    }

    /// <summary>
    /// Gathers <see cref="Seen"/> anew, which the kept world is told of only where it differs from the list it
    /// replaces: a picture drawn whole, to be held against the kept one, leaves it alone.
    /// </summary>
    private void GatherSeen()
    {
        var list = CollectionsMarshal.AsSpan(visuals);
        var before = seen.Count;
        CollectionsMarshal.SetCount(seen, list.Length);
        var gathered = CollectionsMarshal.AsSpan(seen);
        var count = 0;
        var changed = false;
        for (var i = 0; i < list.Length; i++)
        {
            seenBefore[i] = count;
            if (!inSight[i])
                continue;
            var visual = list[i];
            changed |= count >= before || gathered[count] != visual;
            gathered[count++] = visual;
        }
        CollectionsMarshal.SetCount(seen, count);
        if (changed || count != before)
        {
            SeenGathered = true;
            seenMoves.Clear();
        }
    }

    /// <summary>The order of the keys' own comparison, without its generic comparers.</summary>
    private static bool ComesAfter((int Order, float Depth) a, (int Order, float Depth) b) =>
        a.Order != b.Order ? a.Order > b.Order : a.Depth.CompareTo(b.Depth) > 0;

    private void Prune()
    {
        LetGoOfTheDead();
        SortAllAgain();
    }

    private void LetGoOfTheDead()
    {
        foreach (var visual in visuals)
        {
            visual.IsListed = visual.IsLive;
            if (!visual.IsListed)
                visual.ListedBy = null;
        }
        visuals.RemoveAll(static visual => !visual.IsListed);
        pruneAt = Math.Max(FewestBeforePruning, visuals.Count * 2);
    }
}

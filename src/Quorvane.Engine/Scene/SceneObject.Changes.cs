namespace Quorvane.Engine.Scene;

/// <summary>
/// When something last changed in an object or below it that decides where its widgets stand and what they show:
/// a place, a scale or a turn, a layout, an opacity, a child coming, going, switching or trading places, or a
/// widget taking or letting through the pointer. What is worked out from such a tree, as what lies under a resting
/// pointer or where the HUD's pills are, may be kept while nothing in the tree has changed since.
/// </summary>
public partial class SceneObject
{
    /// <summary>
    /// Moves on at each reading that is kept, so that a change after it bears a later mark. One for every game in the
    /// process: it only ever moves forward, and a mark that another game has moved on is merely later than it needs be.
    /// </summary>
    private static long changeClock;

    /// <summary>The clock at the last change in this object or below it.</summary>
    private long changedAt;

    /// <summary>The clock at the last change of this object itself, rather than of something below it.</summary>
    private long changedItselfAt;

    /// <summary>
    /// Starts a reading of trees that will be kept: what it finds holds for a tree while <see cref="HasChangedSince"/>
    /// says no.
    /// </summary>
    public static long BeginReading() => Interlocked.Increment(ref changeClock);

    /// <summary>Whether anything in this object or below it changed since a reading that began at <paramref name="reading"/>.</summary>
    public bool HasChangedSince(long reading) => changedAt >= reading;

    /// <summary>
    /// Whether this object itself changed since a reading: its place, its size or layout, its opacity, its switch, its
    /// children coming, going or trading places, or how it takes the pointer; not what lies below it.
    /// </summary>
    public bool HasChangedItselfSince(long reading) => changedItselfAt >= reading;

    /// <summary>The clock at the last change of how something in this object or below it is drawn.</summary>
    private long drawingChangedAt;

    /// <summary>
    /// Whether how anything in this object or below it is drawn changed since a reading that began at
    /// <paramref name="reading"/>, as a widget tells of a value that its drawing follows from: with
    /// <see cref="HasChangedSince"/>, whether a tree drawn then draws alike now.
    /// </summary>
    public bool HasDrawingChangedSince(long reading) => drawingChangedAt >= reading;

    /// <summary>Marks a change in how this object is drawn for it and every object above, as <see cref="NoteChanged"/> does.</summary>
    private protected void NoteDrawingChanged()
    {
        var now = Volatile.Read(ref changeClock);
        for (var node = this; node is not null && node.drawingChangedAt != now; node = node.Parent)
            node.drawingChangedAt = now;
    }

    /// <summary>
    /// Marks a change in this object for it and every object above. An object marked since the last reading began has
    /// every object above it marked too, so the mark stops there: a tree that changes in many places in a frame is
    /// climbed about once.
    /// </summary>
    private protected void NoteChanged()
    {
        var now = Volatile.Read(ref changeClock);
        changedItselfAt = now;
        for (var node = this; node is not null && node.changedAt != now; node = node.Parent)
            node.changedAt = now;
    }
}

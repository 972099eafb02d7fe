using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Quorvane.Data;

/// <summary>Proves that every offset of an untrusted buffer stays inside it, driven by the generated table checks.</summary>
/// <remarks>
/// The library's own verifier is not used: it swallows its errors on buffers over 64 KB. Work and later allocation are
/// linear in the buffer's length, because each byte may be claimed only once: a buffer whose offsets share a subtree
/// many times over runs out of bytes. The schema has no cycles, so depth needs no limit.
/// A game saves now and then, too seldom for the runtime to ever recompile the checks optimised, so they are compiled
/// optimised from the first save.
/// </remarks>
internal sealed class RecordVerifier(ArraySegment<byte> buffer)
{
    public delegate bool TableCheck(RecordVerifier verifier, uint table);

    private const int OffsetSize = sizeof(int);
    private const int VtableHeaderSize = 2 * sizeof(short);

    /// <summary>An empty table is eight bytes on disk and hundreds in memory, so their number has a limit of its own.</summary>
    private const int MaxTables = 100_000;

    private const long Absent = 0;

    private long unclaimedBytes = buffer.Count;
    private int tables;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyRoot(TableCheck check) => Holds(0, OffsetSize) && VerifyTableAt(0, check);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyTableStart(uint table)
    {
        if (++tables > MaxTables || !Holds(table, OffsetSize))
            return false;
        var vtable = VtableOf(table);
        if (!Holds(vtable, VtableHeaderSize))
            return false;
        var vtableSize = Int16At(vtable);
        var tableSize = TableSize(table);
        return vtableSize >= VtableHeaderSize
            && vtableSize % sizeof(short) == 0
            && Holds(vtable, vtableSize)
            && tableSize >= OffsetSize
            && Claim(table, tableSize);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyTableEnd(uint table) => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyField(uint table, int entry, int size, int alignment, bool required)
    {
        var offset = FieldOffset(table, entry);
        if (offset == Absent)
            return !required;
        return offset >= OffsetSize && offset + size <= TableSize(table) && (table + offset) % alignment == 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyString(uint table, int entry, bool required) =>
        Reference(table, entry, required, out var target) && (target == Absent || VerifyStringAt(target));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyTable(uint table, int entry, TableCheck check, bool required) =>
        Reference(table, entry, required, out var target) && (target == Absent || VerifyTableAt(target, check));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyVectorOfData(uint table, int entry, int elementSize, bool required) =>
        Reference(table, entry, required, out var target)
        && (target == Absent || ClaimVector(target, elementSize, out _, out _));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyVectorOfStrings(uint table, int entry, bool required)
    {
        if (!Reference(table, entry, required, out var target))
            return false;
        if (target == Absent)
            return true;
        if (!ClaimVector(target, OffsetSize, out var first, out var count))
            return false;
        for (var i = 0L; i < count; i++)
        {
            if (!VerifyStringAt(first + i * OffsetSize))
                return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerifyVectorOfTables(uint table, int entry, TableCheck check, bool required)
    {
        if (!Reference(table, entry, required, out var target))
            return false;
        if (target == Absent)
            return true;
        if (!ClaimVector(target, OffsetSize, out var first, out var count))
            return false;
        for (var i = 0L; i < count; i++)
        {
            if (!VerifyTableAt(first + i * OffsetSize, check))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Checks the offset field itself; <paramref name="target"/> is where it points, or <see cref="Absent"/> when the
    /// field is left out. A present offset is at least four, so it never points at the absent mark.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Reference(uint table, int entry, bool required, out long target)
    {
        target = Absent;
        if (!VerifyField(table, entry, OffsetSize, OffsetSize, required))
            return false;
        var offset = FieldOffset(table, entry);
        if (offset != Absent)
            target = table + offset;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool VerifyTableAt(long reference, TableCheck check) =>
        Follow(reference, out var table) && check(this, (uint)table);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool VerifyStringAt(long reference) =>
        ClaimVector(reference, sizeof(byte), out var first, out var length)
        && Claim(first + length, sizeof(byte))
        && buffer[(int)(first + length)] == 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ClaimVector(long reference, int elementSize, out long first, out long count)
    {
        first = count = 0;
        if (!Follow(reference, out var vector))
            return false;
        first = vector + OffsetSize;
        count = Int32At(vector);
        return count >= 0 && Claim(vector, OffsetSize + count * elementSize);
    }

    /// <summary>Offsets only ever point forward, at something aligned that begins with four bytes of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Follow(long reference, out long target)
    {
        target = reference + Int32At(reference);
        return target > reference && target % OffsetSize == 0 && Holds(target, OffsetSize);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long FieldOffset(uint table, int entry)
    {
        var vtable = VtableOf(table);
        return entry < Int16At(vtable) ? Int16At(vtable + entry) : Absent;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long VtableOf(uint table) => (long)table - Int32At(table);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int TableSize(uint table) => Int16At(VtableOf(table) + sizeof(short));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Claim(long start, long length) => Holds(start, length) && (unclaimedBytes -= length) >= 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Holds(long start, long length) => start >= 0 && start + length <= buffer.Count;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private short Int16At(long position) => BinaryPrimitives.ReadInt16LittleEndian(buffer.AsSpan((int)position));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Int32At(long position) => BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan((int)position));
}

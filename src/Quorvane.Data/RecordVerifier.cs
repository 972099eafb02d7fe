using System.Buffers.Binary;

namespace Quorvane.Data;

/// <summary>Proves that every offset of an untrusted buffer stays inside it, driven by the generated table checks.</summary>
/// <remarks>
/// The library's own verifier is not used: it swallows its errors on buffers over 64 KB. Work and later allocation are
/// linear in the buffer's length, because each byte may be claimed only once: a buffer whose offsets share a subtree
/// many times over runs out of bytes. The schema has no cycles, so depth needs no limit.
/// </remarks>
internal sealed class RecordVerifier(byte[] buffer)
{
    public delegate bool TableCheck(RecordVerifier verifier, uint table);

    private const int OffsetSize = sizeof(int);
    private const int VtableHeaderSize = 2 * sizeof(short);

    /// <summary>An empty table is eight bytes on disk and hundreds in memory, so their number has a limit of its own.</summary>
    private const int MaxTables = 100_000;

    private const long Absent = 0;

    private long unclaimedBytes = buffer.Length;
    private int tables;

    public bool VerifyRoot(TableCheck check) => Holds(0, OffsetSize) && VerifyTableAt(0, check);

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

    public bool VerifyTableEnd(uint table) => true;

    public bool VerifyField(uint table, int entry, int size, int alignment, bool required)
    {
        var offset = FieldOffset(table, entry);
        if (offset == Absent)
            return !required;
        return offset >= OffsetSize && offset + size <= TableSize(table) && (table + offset) % alignment == 0;
    }

    public bool VerifyString(uint table, int entry, bool required) =>
        VerifyReference(table, entry, required, VerifyStringAt);

    public bool VerifyTable(uint table, int entry, TableCheck check, bool required) =>
        VerifyReference(table, entry, required, reference => VerifyTableAt(reference, check));

    public bool VerifyVectorOfData(uint table, int entry, int elementSize, bool required) =>
        VerifyReference(table, entry, required, reference => ClaimVector(reference, elementSize, out _, out _));

    public bool VerifyVectorOfStrings(uint table, int entry, bool required) =>
        VerifyReference(table, entry, required, reference => VerifyElements(reference, VerifyStringAt));

    public bool VerifyVectorOfTables(uint table, int entry, TableCheck check, bool required) =>
        VerifyReference(
            table,
            entry,
            required,
            reference => VerifyElements(reference, element => VerifyTableAt(element, check))
        );

    private bool VerifyReference(uint table, int entry, bool required, Func<long, bool> verifyTarget)
    {
        if (!VerifyField(table, entry, OffsetSize, OffsetSize, required))
            return false;
        var offset = FieldOffset(table, entry);
        return offset == Absent || verifyTarget(table + offset);
    }

    private bool VerifyTableAt(long reference, TableCheck check) =>
        Follow(reference, out var table) && check(this, (uint)table);

    private bool VerifyStringAt(long reference) =>
        ClaimVector(reference, sizeof(byte), out var first, out var length)
        && Claim(first + length, sizeof(byte))
        && buffer[first + length] == 0;

    private bool VerifyElements(long reference, Func<long, bool> verifyElement)
    {
        if (!ClaimVector(reference, OffsetSize, out var first, out var count))
            return false;
        for (var i = 0L; i < count; i++)
        {
            if (!verifyElement(first + i * OffsetSize))
                return false;
        }
        return true;
    }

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
    private bool Follow(long reference, out long target)
    {
        target = reference + Int32At(reference);
        return target > reference && target % OffsetSize == 0 && Holds(target, OffsetSize);
    }

    private long FieldOffset(uint table, int entry)
    {
        var vtable = VtableOf(table);
        return entry < Int16At(vtable) ? Int16At(vtable + entry) : Absent;
    }

    private long VtableOf(uint table) => (long)table - Int32At(table);

    private int TableSize(uint table) => Int16At(VtableOf(table) + sizeof(short));

    private bool Claim(long start, long length) => Holds(start, length) && (unclaimedBytes -= length) >= 0;

    private bool Holds(long start, long length) => start >= 0 && start + length <= buffer.Length;

    private short Int16At(long position) => BinaryPrimitives.ReadInt16LittleEndian(buffer.AsSpan((int)position));

    private int Int32At(long position) => BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan((int)position));
}

using Google.FlatBuffers;

namespace Quorvane.Data;

/// <summary>Turns the save record into the bytes of a file, and untrusted bytes back into a record.</summary>
public static class SaveRecord
{
    /// <summary>Some forty times the largest save that play can produce.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>Kept between calls, so that encoding does not throw a buffer of a save's size away each time.</summary>
    [ThreadStatic]
    private static SaveEncoder? encoder;

    /// <exception cref="InvalidDataException">The record is one that <see cref="Decode"/> would refuse.</exception>
    public static byte[] Encode(UserDataT record) => (encoder ??= new SaveEncoder()).Encode(record).ToArray();

    /// <summary>A decoding begun on another thread, for the one who asks for those bytes.</summary>
    private static Ahead? ahead;

    /// <summary>In the result an absent vector is an empty list; an absent table or string is null.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a well-formed record.</exception>
    public static UserDataT Decode(byte[] bytes) => TakeAhead(bytes) ?? DecodeNow(bytes);

    /// <summary>
    /// Starts decoding bytes on another thread, such as a save's as the game starts, for the next <see cref="Decode"/>
    /// of bytes equal to them, which then takes its record. Only a record decoded whole is taken: a decoding that
    /// failed is done again, on the thread that asks.
    /// </summary>
    public static void DecodeAhead(byte[] bytes) => ahead = new Ahead(bytes, Task.Run(() => DecodeNow(bytes)));

    private static UserDataT DecodeNow(byte[] bytes)
    {
        Verify(bytes);
        return UserData.GetRootAsUserData(new ByteBuffer(bytes)).UnPack();
    }

    /// <summary>The record decoded ahead, if it was of these very bytes; each is handed out once.</summary>
    private static UserDataT? TakeAhead(byte[] bytes)
    {
        if (ahead is not { } pending || !pending.Bytes.AsSpan().SequenceEqual(bytes))
            return null;
        if (Interlocked.CompareExchange(ref ahead, null, pending) != pending)
            return null;
        ((Task)pending.Record).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return pending.Record.IsCompletedSuccessfully ? pending.Record.Result : null;
    }

    private sealed record Ahead(byte[] Bytes, Task<UserDataT> Record);

    internal static void Verify(ArraySegment<byte> bytes)
    {
        if (bytes.Count > MaxBytes || !new RecordVerifier(bytes).VerifyRoot(UserDataVerify.Verify))
            throw new InvalidDataException($"These {bytes.Count} bytes are not a well-formed save record.");
    }
}

/// <summary>Encodes records into a buffer of its own, which it keeps from one record to the next.</summary>
public sealed class SaveEncoder
{
    private const int FirstBufferBytes = 64 * 1024;

    private readonly FlatBufferBuilder builder = new(FirstBufferBytes);

    /// <summary>The bytes of the file, which stay as they are until this encoder is used again.</summary>
    /// <exception cref="InvalidDataException">The record is one that <see cref="SaveRecord.Decode"/> would refuse.</exception>
    public ArraySegment<byte> Encode(UserDataT record)
    {
        builder.Clear();
        UserData.FinishUserDataBuffer(builder, UserData.Pack(builder, record));
        var buffer = builder.DataBuffer;
        var bytes = buffer.ToArraySegment(buffer.Position, buffer.Length - buffer.Position);
        SaveRecord.Verify(bytes);
        return bytes;
    }
}

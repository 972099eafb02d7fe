using Google.FlatBuffers;

namespace Quorvane.Data;

/// <summary>Turns the save record into the bytes of a file, and untrusted bytes back into a record.</summary>
public static class SaveRecord
{
    /// <summary>Some forty times the largest save that play can produce.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const int FirstBufferBytes = 64 * 1024;

    /// <summary>Kept between saves, so that an idle game does not throw a buffer of a save's size away each time.</summary>
    [ThreadStatic]
    private static FlatBufferBuilder? builder;

    /// <exception cref="InvalidDataException">The record is one that <see cref="Decode"/> would refuse.</exception>
    public static byte[] Encode(UserDataT record)
    {
        var reused = builder ??= new FlatBufferBuilder(FirstBufferBytes);
        reused.Clear();
        UserData.FinishUserDataBuffer(reused, UserData.Pack(reused, record));
        var bytes = reused.SizedByteArray();
        Verify(bytes);
        return bytes;
    }

    /// <summary>In the result an absent vector is an empty list; an absent table or string is null.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a well-formed record.</exception>
    public static UserDataT Decode(byte[] bytes)
    {
        Verify(bytes);
        return UserData.GetRootAsUserData(new ByteBuffer(bytes)).UnPack();
    }

    private static void Verify(byte[] bytes)
    {
        if (bytes.Length > MaxBytes || !new RecordVerifier(bytes).VerifyRoot(UserDataVerify.Verify))
            throw new InvalidDataException($"These {bytes.Length} bytes are not a well-formed save record.");
    }
}

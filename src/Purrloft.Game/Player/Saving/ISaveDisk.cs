namespace Purrloft.Player.Saving;

/// <summary>The few things that saving asks of a file system. Each may fail with an <see cref="IOException"/>.</summary>
public interface ISaveDisk
{
    bool Exists(string path);

    /// <summary>Fails for a file longer than <paramref name="maxBytes"/>, without reading it.</summary>
    byte[] Read(string path, int maxBytes);

    /// <summary>Returns once the bytes have reached the device. Cut short, it leaves any part of them behind.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Replaces the target in one step: it is never seen missing or half written.</summary>
    void Move(string from, string to);

    /// <summary>A file that is not there counts as deleted.</summary>
    void Delete(string path);
}

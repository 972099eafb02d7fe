namespace Quorvane.Engine.Audio;

/// <summary>The scores below a folder, each named as its sound and read when first asked for.</summary>
public sealed class SoundLibrary(string folder)
{
    private readonly Dictionary<string, Lazy<SoundClip>> clips = Directory
        .EnumerateFiles(folder, "*.score", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => new Lazy<SoundClip>(() => Read(path)));

    public IEnumerable<string> Names => clips.Keys.Order(StringComparer.Ordinal);

    public bool Has(string name) => clips.ContainsKey(name);

    public SoundClip? Find(string name) => clips.GetValueOrDefault(name)?.Value;

    private static SoundClip Read(string path) =>
        new(Path.GetFileNameWithoutExtension(path), ScoreReader.Read(Path.GetFileName(path), File.ReadAllText(path)));
}

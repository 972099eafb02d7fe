using System.Collections.Frozen;

namespace Quorvane.Engine.Audio;

/// <summary>A sine at a multiple of the note's frequency, fading by <paramref name="Decay"/> nepers a second.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Decay = 0);

/// <summary>A timbre: overtones and a band of noise round the pitch, under one envelope. Times are seconds.</summary>
public sealed record Instrument(float Attack, float Release, params Overtone[] Overtones)
{
    public static readonly FrozenDictionary<string, Instrument> ByName = new Dictionary<string, Instrument>
    {
        ["marimba"] = new(0.003f, 0.3f, new(1, 1, 6), new(4, 0.22f, 24), new(9.8f, 0.03f, 60)),
        ["keys"] = new(0.005f, 0.18f, new(1, 1, 1.8f), new(2, 0.3f, 3), new(3, 0.1f, 5), new(7, 0.02f, 16)),
        ["bell"] = new(0.003f, 0.55f, new(1, 1, 4), new(2, 0.22f, 6), new(3.01f, 0.08f, 9), new(5.4f, 0.04f, 18)),
        ["pluck"] = new(0.003f, 0.14f, Harmonics(6, falloff: 1.3f, decay: 3.5f)),
        ["steel"] = new(0.006f, 0.25f, new(1, 1, 4), new(2.003f, 0.6f, 5), new(3, 0.2f, 8), new(4.02f, 0.1f, 12)),
        ["bass"] = new(0.008f, 0.07f, new(1, 1, 1.6f), new(2, 0.45f, 3), new(3, 0.16f, 6)),
        ["flute"] = new(0.035f, 0.1f, new(1, 1, 0.5f), new(2, 0.16f, 0.5f), new(3, 0.05f, 1))
        {
            Vibrato = 0.1f,
            Noise = 0.03f,
        },
        ["reed"] = new(0.025f, 0.08f, new(1, 1, 0.6f), new(3, 0.3f, 1), new(5, 0.09f, 2)) { Vibrato = 0.06f },
        ["horn"] = new(0.02f, 0.09f, Harmonics(6, falloff: 1.4f, decay: 0.5f)),
        ["pad"] = new(0.35f, 0.5f, new(1, 1), new(1.004f, 0.45f), new(1.997f, 0.2f), new(3.005f, 0.05f)),
        ["blip"] = new(0.003f, 0.04f, new(1, 1, 14), new(2, 0.1f, 30)),
        ["meow"] = new(0.03f, 0.06f, Harmonics(8, falloff: 0.9f, decay: 0)) { Vibrato = 0.15f, Mouths = true },
        ["purr"] = new(0.15f, 0.15f, Harmonics(7, falloff: 1, decay: 0)) { Flutter = 0.6f },
        ["drum"] = new(0.002f, 0.08f, new Overtone(1, 1, 16)) { Drop = 14 },
        ["wood"] = new(0.001f, 0.04f, new(1, 1, 48), new(2.6f, 0.3f, 80)),
        ["shaker"] = new(0.006f, 0.03f) { Noise = 1, NoiseDecay = 42 },
        ["brush"] = new(0.003f, 0.08f) { Noise = 1, NoiseDecay = 18 },
        ["wind"] = new(0.14f, 0.2f) { Noise = 1 },
    }.ToFrozenDictionary();

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Semitones above the pitch from which a struck skin falls.</summary>
    public float Drop { get; init; }

    /// <summary>Depth, 0..1, of a quick beating in loudness.</summary>
    public float Flutter { get; init; }

    /// <summary>Brightens and darkens over the note, like a mouth that opens and closes.</summary>
    public bool Mouths { get; init; }

    public float Noise { get; init; }

    public float NoiseDecay { get; init; }

    private static Overtone[] Harmonics(int count, float falloff, float decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, MathF.Pow(n, -falloff), decay * n))];
}

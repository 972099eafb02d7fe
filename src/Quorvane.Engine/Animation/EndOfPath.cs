namespace Quorvane.Engine.Animation;

/// <summary>What a path answers for a curve time outside 0..1.</summary>
public enum EndOfPath
{
    Loop,
    Reverse,
    Stop,
}

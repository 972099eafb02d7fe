namespace Quorvane.Engine.Animation;

/// <summary>How a tween repeats: from its start again, or forwards and backwards by turns.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}

namespace Quorvane.Engine.Drawing;

/// <summary>Something drawn that can be faded and coloured, in the world or on a canvas.</summary>
public interface ITintable
{
    float Alpha { get; set; }

    SKColor Tint { get; set; }
}

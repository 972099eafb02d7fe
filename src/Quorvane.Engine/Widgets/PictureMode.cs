namespace Quorvane.Engine.Widgets;

/// <summary>How a sprite takes up a picture's rectangle.</summary>
public enum PictureMode
{
    /// <summary>Whole, in its own proportions.</summary>
    Fit,

    /// <summary>In its own proportions and cropped, leaving no gap.</summary>
    Cover,
    Stretch,

    /// <summary>Stretched between corners that keep their size.</summary>
    Sliced,
    Tiled,
}

/// <summary>The way in which a partly filled picture is revealed.</summary>
public enum FillDirection
{
    Rightwards,
    Upwards,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}

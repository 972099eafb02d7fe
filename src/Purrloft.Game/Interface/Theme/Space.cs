namespace Purrloft.Interface;

/// <summary>The gaps and paddings that screens choose from. Rows, columns and grids start with <see cref="Medium"/>.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 6;
    public const float Small = 12;
    public const float Medium = DefaultGap;
    public const float Large = 30;
    public const float Huge = 54;
}

/// <summary>The sides of the square pictures that screens choose from.</summary>
public static class IconSize
{
    /// <summary>Beside small text.</summary>
    public const float Tiny = 42;

    /// <summary>Beside a value.</summary>
    public const float Small = 54;
    public const float Medium = 84;

    /// <summary>At the head of a list row.</summary>
    public const float Large = 140;
    public const float Huge = 210;

    /// <summary>The subject of a card.</summary>
    public const float Feature = 300;

    /// <summary>The subject of a whole screen.</summary>
    public const float Hero = 460;
}

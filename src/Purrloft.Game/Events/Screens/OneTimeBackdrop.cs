using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>The sky behind an ordinary event's tower.</summary>
public static class OneTimeBackdrop
{
    /// <summary>None for a theme that has no look of its own.</summary>
    public static Widget? For(int theme) =>
        theme >= 1 && theme <= OneTimeArt.Looks.Length
            ? new Picture(OneTimeArt.Sky(theme))
            {
                Mode = PictureMode.Cover,
                CornerRadius = Space.Large,
                Clips = true,
            }
            : null;
}

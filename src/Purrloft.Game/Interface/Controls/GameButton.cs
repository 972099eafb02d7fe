namespace Purrloft.Interface;

/// <summary>A button that clicks audibly and answers the pointer hovering over it.</summary>
[DrawnFromItsValues]
public class GameButton : Button
{
    private const float HoverSeconds = 0.12f;

    private readonly Glide light = new(HoverSeconds);

    /// <summary>None for a button whose action makes a sound of its own.</summary>
    public string? Sound { get; set; } = "btn";

    /// <summary>The scale that the button is drawn at under the pointer.</summary>
    public float HoverScale
    {
        get;
        set => DrawingChanged(ref field, value);
    } = 1.05f;

    /// <summary>How far the pointer has lit the button up, from 0 to 1.</summary>
    protected float Light => light.Value;

    /// <summary>It lights up with the clock while the pointer comes or goes.</summary>
    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && !light.Moving;

    public override void Click()
    {
        if (Sound is not null)
            SoundPlayer.Instance.PlaySound(Sound);
        base.Click();
    }

    protected override void DrawWithChildren(Painter painter)
    {
        light.MoveTo(IsHovered ? 1 : 0);
        painter.Transform = Matrix3x2.CreateScale(float.Lerp(1, HoverScale, Light), Rect.Center) * painter.Transform;
        base.DrawWithChildren(painter);
    }
}

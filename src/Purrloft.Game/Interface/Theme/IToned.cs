namespace Purrloft.Interface;

/// <summary>A control that comes in the theme's colours.</summary>
public interface IToned
{
    Tone Tone { get; set; }
}

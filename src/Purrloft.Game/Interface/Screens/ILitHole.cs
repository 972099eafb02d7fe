namespace Purrloft.Interface;

/// <summary>A hole lit in a darkened screen, such as a lesson's, through whose rim no label of the world may run.</summary>
public interface ILitHole
{
    /// <summary>Whether the rim around the hole would run through this screen area of a label, in pixels.</summary>
    bool Cuts(Area area, InGameFloatingUI label);
}

namespace Quorvane.Engine.Drawing;

/// <summary>Takes the areas of a picture that must be drawn again; an empty one means nothing.</summary>
internal interface IAreaSink
{
    void Mark(SKRectI area);
}

namespace Purrloft.Art;

/// <summary>A company's sign, drawn within 30 pixels of its centre, and the colour of the tile it stands out on.</summary>
internal sealed record Emblem(string Name, SKColor Tile, Action<Pen> Paint);

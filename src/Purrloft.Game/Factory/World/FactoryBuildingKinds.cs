namespace Purrloft.Factory.World;

/// <summary>A shed for raw goods.</summary>
public sealed class FactoryMaterial() : FactoryBuilding(Config.FactoryType.Material);

/// <summary>A workshop that makes goods from raw ones.</summary>
public sealed class FactoryMake() : FactoryBuilding(Config.FactoryType.Make);

/// <summary>An assembly hall that puts finished goods together.</summary>
public sealed class FactoryAssemble() : FactoryBuilding(Config.FactoryType.Assemble);

namespace Quorvane;

/// <summary>The column holds keys of texts. An empty cell names none.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;

/// <summary>The column holds names of sprites. An empty cell names none.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SpriteNameAttribute : Attribute;

/// <summary>The column holds keys of sounds. An empty cell names none.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SoundKeyAttribute : Attribute;

/// <summary>The column is a list with one entry per region, indexed by the region minus 1.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PerRegionAttribute : Attribute;

/// <summary>The column holds keys of another table. A value below 1 names no row.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class KeyOfAttribute(Type table) : Attribute
{
    public Type Table { get; } = table;
}

/// <inheritdoc/>
public sealed class KeyOfAttribute<T>() : KeyOfAttribute(typeof(T))
    where T : Table;

/*
 * Collects the problems that the content rules find. Run creates each rule and passes itself to
 * it; the rules fetch tables and call the helpers below, which all end in That, the one place that
 * adds to the shared list.
 */
namespace Quorvane;

/// <summary>Runs every <see cref="IContentRule"/> over the content and gathers what is wrong with it.</summary>
public sealed class ContentCheck(Tables tables, Predicate<string> hasSprite, Predicate<string> hasSound)
{
    private readonly List<string> problems = [];

    public Tables Tables => tables;

    public IReadOnlyList<string> Run()
    {
        problems.Clear();
        // Rules are found by reflection in the interface's own assembly, and each needs a public
        // constructor without parameters.
        var rules = typeof(IContentRule)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IContentRule)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<IContentRule>();
        foreach (var rule in rules)
            rule.Check(this);
        return [.. problems.Distinct()];
    }

    public T Table<T>()
        where T : Table => tables.GetTable<T>();

    /// <summary>
    /// Records and returns, so a rule goes on after a failure. The caller builds the message even
    /// when the check holds, so building it must not throw.
    /// </summary>
    public void That(bool holds, string problem)
    {
        if (!holds)
            problems.Add(problem);
    }

    public void Text(string key, string user) => That(Table<Localize>().HasKey(key), $"{user}: no text '{key}'.");

    public void Sprite(string name, string user) => That(hasSprite(name), $"{user}: no sprite '{name}'.");

    public void Sound(string key, string user) => That(hasSound(key), $"{user}: no sound '{key}'.");

    public void Row<T>(object key, string user)
        where T : Table => Row(Table<T>(), key, user);

    public void Row(Table table, object key, string user) =>
        That(table.HasKey(key), $"{user}: {table.Name} has no row {key}.");
}

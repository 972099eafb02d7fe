namespace Purrloft.Tutorial;

/// <summary>Announces an object to the tutorials under an anchor, shown or hidden, for as long as it exists.</summary>
public sealed class TutorialRegister : Component
{
    private TutorialRegister(TutorialIdent index)
    {
        this.index = index;
        var tutorials = Game.TutorialSystem;
        Own(Disposable.Create(() => tutorials.RemoveRegister(index, this)));
    }

    public TutorialIdent index { get; }

    /// <summary>What the steps act on: the register's own object, unless it is given another.</summary>
    public SceneObject Target
    {
        get => field is { IsDestroyed: false } ? field : Owner;
        set;
    }

    /// <summary>Gives an anchor to this object, and takes it from whichever held it.</summary>
    public static TutorialRegister Move(SceneObject owner, TutorialIdent index)
    {
        if (Game.TutorialSystem.GetRegister(index) is { } held && held.Owner != owner)
            Game.TutorialSystem.RemoveRegister(index, held);
        return AddData(owner, index);
    }

    /// <summary>Gives an object an anchor. Asking again changes nothing, and answers with the same register.</summary>
    public static TutorialRegister AddData(SceneObject owner, TutorialIdent index)
    {
        var register =
            owner.Components.OfType<TutorialRegister>().FirstOrDefault(known => known.index == index)
            ?? owner.Attach(new TutorialRegister(index));
        Game.TutorialSystem.AddRegister(index, register);
        return register;
    }
}

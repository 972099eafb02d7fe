namespace Purrloft.Office;

/// <summary>Lets one animation's events start states on two cats and a prop; any of them may be absent.</summary>
public class FacilityCatAniComponent : Component
{
    public Animator? CharacterAniA { get; init; }

    public Animator? CharacterAniB { get; init; }

    public Animator? WoodAni { get; init; }

    public void DirectionCharA(string aniName) => CharacterAniA?.Play(aniName);

    public void DirectionCharB(string aniName) => CharacterAniB?.Play(aniName);

    public void StartWoodAni(string aniName) => WoodAni?.Play(aniName);
}

/*
 * Adds three cats to the base class's two and its prop; each method starts the named state on its
 * own cat, and an absent cat is passed over.
 */
namespace Purrloft.Office;

/// <summary>The same relay for five cats.</summary>
public sealed class CharactersAniComponent : FacilityCatAniComponent
{
    public Animator? CharacterAniC { get; init; }

    public Animator? CharacterAniD { get; init; }

    public Animator? CharacterAniE { get; init; }

    public void DirectionCharC(string aniName) => CharacterAniC?.Play(aniName);

    public void DirectionCharD(string aniName) => CharacterAniD?.Play(aniName);

    public void DirectionCharE(string aniName) => CharacterAniE?.Play(aniName);
}

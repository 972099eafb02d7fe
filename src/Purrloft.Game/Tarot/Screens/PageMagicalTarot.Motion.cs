/*
 * Names the page animator's states and what each does on entry, mainly which control group shows.
 * PlayPage starts a state by its AniClip name, so a clip needs a state here before it can be
 * played. When the shuffle ends, ShuffleDone calls EventShuffleDone, which opens the picking after
 * a short delay.
 */
namespace Purrloft.Tarot.Screens;

// The page's animator: which controls show, and the cards' shuffle.
public sealed partial class PageMagicalTarot
{
    private void DefineStates()
    {
        TarotAnimator.State(nameof(AniClip.Idle)).OnEnter(() => ShowControls(shuffle: true, add: false));
        TarotAnimator
            .State(nameof(AniClip.Shuffle), TarotTable.ShuffleSeconds, table.PoseShuffle)
            .OnEnter(() =>
            {
                ShowControls(shuffle: false, add: false);
                SoundPlayer.Instance.PlaySound("effect_tarot_shuffle");
                for (var slot = 0; slot < TarotCardList.Length; slot++)
                    EventReversCard(slot);
            })
            .OnEnd(() => table.ShuffleDone?.Invoke());
        TarotAnimator
            .State(nameof(AniClip.DirectShuffle))
            .OnEnter(() =>
            {
                ShowControls(shuffle: false, add: false);
                // Finds restored by LoadPickedList are left out and not turned face down, so
                // SetGame must load them before it plays this clip.
                foreach (var card in TarotCardList.Where(card => !curGetCardList.Contains(card.Idx)))
                    card.CardAnimator.Play(nameof(ItemTarotCard.AniClip.Reverse), 1);
            });
        TarotAnimator.State(nameof(AniClip.Done)).OnEnter(() => ShowControls(shuffle: false, add: false));
        TarotAnimator.State(nameof(AniClip.Reward)).OnEnter(() => ShowControls(shuffle: false, add: true));
    }

    private void PlayPage(AniClip clip) => TarotAnimator.Play(clip.ToString());

    private void ShowControls(bool shuffle, bool add)
    {
        ShuffleRoot.Active = shuffle;
        AddRoot.Active = add;
    }
}

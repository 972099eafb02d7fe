/*
 * Lets the player pick one of the local profiles and passes the choice to the callback given to
 * Ask. A card answers with its profile and then hides the pop-up; any other way of closing reaches
 * the onClose handler, which answers null. Both go through Answer, which lets only the first one
 * out.
 */
namespace Purrloft.Services.Local.Screens;

/// <summary>The local sign-in: a choice between the profiles on this computer.</summary>
[UIPath("UI/Popup/PopupChooseProfile")]
public sealed class PopupChooseProfile : UIBase
{
    private Action<LocalProfile?>? onChosen;

    /// <summary>
    /// The cards keep the order of LocalProfile.All, so an index means the same in both lists.
    /// </summary>
    public PopupChooseProfile() => ProfileBtns = [.. LocalProfile.All.Select(ProfileCard)];

    public IReadOnlyList<CardButton> ProfileBtns { get; }

    public LipButton CancelBtn { get; } = Theme.Button("str_cancel", Tone.Coral);

    /// <summary>Answers once: the profile, or null however else the pop-up closes.</summary>
    public static void Ask(Action<LocalProfile?> answer) =>
        Game.UISystem.OpenUI<PopupChooseProfile>(
            popup => popup.onChosen = answer,
            onClose: () => Game.UISystem.GetUI<PopupChooseProfile>()?.Answer(null)
        );

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_profile_title",
                Grid(ProfileBtns.Count, ProfileBtns),
                Theme.Note("str_profile_desc"),
                Theme.Buttons(CancelBtn.OnClick(Hide))
            )
            .Toned(Tone.Sky);

    private CardButton ProfileCard(LocalProfile profile) =>
        Theme
            .CardButton(
                Column(
                    new CatWidget(profile.Look, CatMove.Wave).Height(IconSize.Feature),
                    Theme.Subheading(profile.NameKey)
                )
            )
            .OnClick(() =>
            {
                // Has to come before Hide: closing answers null, and that must find the callback
                // already used, or the choice would be lost.
                Answer(profile);
                Hide();
            });

    /// <summary>
    /// Clears the callback before calling it, so later answers do nothing.
    /// </summary>
    private void Answer(LocalProfile? profile)
    {
        (var once, onChosen) = (onChosen, null);
        once?.Invoke(profile);
    }
}

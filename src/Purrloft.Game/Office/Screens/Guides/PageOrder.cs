/*
 * Lays out a fixed full-screen guide: the office's picture, then three numbered steps joined by
 * arrows, with a waving cat's hint at the end. The spacer grows between steps and hint, which
 * pushes the hint down when the page has height to spare. It keeps no state.
 */
using static Purrloft.Office.Screens.GuideSteps;

namespace Purrloft.Office.Screens;

/// <summary>The order in which an office is brought to life.</summary>
[UIPath("UI/Page/PageOrder")]
public sealed class PageOrder : FullScreenUI
{
    protected override Widget Layout() =>
        Theme.Page(
            "str_office_guide_title",
            Theme
                .Flow(
                    Theme.Card(Tone.Sky, Theme.Glow(RoomPicture(Config.OfficeType.Office))),
                    Column(
                        Step(1, "Icon_Desk", "str_office_vacant_bare"),
                        Onwards(),
                        Step(2, "Icon_Contract", "str_office_guide_tenant"),
                        Onwards(),
                        Step(3, "Icon_Mood_VeryGood", "str_office_guide_mood")
                    )
                )
                .Gap(Space.Large),
            Spacer().Grow(),
            Theme.Remark(Theme.Body("str_office_guide_hint"), CatMove.Wave)
        );
}

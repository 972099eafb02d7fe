using Purrloft.Tutorial.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The choice of the CEO, and the tutorials.</summary>
public sealed class TutorialGallery : GallerySet
{
    public TutorialGallery()
    {
        Screen<PopupTutoSkip>().Open();
        Screen<PopupTutoReward>()
            .Do(game =>
                game.Tables.SetRows(
                    new TutorialData
                    {
                        idx = 4,
                        reward_type = 1,
                        reward_idx = 2,
                        reward_value = 5,
                    }
                )
            )
            .Open(popup => popup.Set(4));
    }
}

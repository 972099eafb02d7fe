using Purrloft.Office.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Factory.World;

/// <summary>
/// Stands over an unbuilt workplace: the build button once the building before it stands, or the time left of the
/// running build with its skip button.
/// </summary>
// On the world canvas, so that it zooms with what it stands on and stays under the HUD and every pop-up.
[FloatUIPath("UI/InGame/FactoryOpen")]
[FloatingDepth(1)]
public sealed class InGameOpenFactory : InGameFloatingUI
{
    private const float GaugeWidth = 210;

    /// <summary>Larger than its parts are on a screen, to be read while the whole factory is in view.</summary>
    private const float Enlargement = 1.5f;

    private readonly CompositeDisposable disposables = [];
    private readonly ProgressBar BuildProgress = Theme.Bar(Tone.Plum);

    /// <summary>The plot's name, a size up from its parts, so that it stays readable across the whole factory.</summary>
    public Label NameText { get; } = Theme.Bright();

    public InGameOpenFactory()
    {
        Own(disposables);
        Scale = new Vector2(Enlargement);
        OpenObj = Column(Theme.Icon("Icon_Hammer"), OpenBtn).Gap(Space.None);
        TimeObj = Column(BuildProgress.Width(GaugeWidth), SkipTimeBtn).Gap(Space.Tiny);
    }

    public LineBox OpenObj { get; }

    public LipButton OpenBtn { get; } = Theme.Button("str_build_start", Tone.Green, "Icon_Hammer").Compact();

    public LineBox TimeObj { get; }

    public Label RemainTimeText => BuildProgress.Caption;

    public LipButton SkipTimeBtn { get; } = Theme.Button("str_build_skip", Tone.Sky, "Icon_Skip").Compact();

    public int FactoryIdx { get; private set; } = -1;

    public void SetFactory(int factory)
    {
        disposables.Clear();
        FactoryIdx = factory;
        if (factory == 1)
            OpenBtn.Anchored(TutorialIdent.TutoFactory_OpenBtn);
        var building = FactorySystem.Building(factory);
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        NameText.Key = row.name;
        if (building.Level > 0)
        {
            Hide();
            return;
        }
        if (building.OpenEndTime != default)
        {
            (OpenObj.Active, TimeObj.Active) = (false, true);
            disposables.Add(
                building.OpenRemainTime.Subscribe(left =>
                {
                    if (left < 0)
                    {
                        disposables.Clear();
                        Hide();
                        return;
                    }
                    RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(left, ':');
                    BuildProgress.Value = row.need_time > 0 ? 1 - (float)left / row.need_time : 1;
                })
            );
            return;
        }
        TimeObj.Active = false;
        if (row.need_workplace_idx < 1)
        {
            OpenObj.Active = true;
            return;
        }
        var needed = FactorySystem.Building(row.need_workplace_idx);
        OpenObj.Active = needed.Level > 0;
        if (needed.Level <= 0)
            disposables.Add(needed.LevelProperty.Where(level => level > 0).Subscribe(_ => SetFactory(FactoryIdx)));
    }

    protected override Widget Layout()
    {
        OpenBtn.OnClick(OnClickOpen);
        SkipTimeBtn.OnClick(OnClickSkip);
        return Column(OpenObj, TimeObj, NameText).Gap(Space.Tiny);
    }

    private void OnClickOpen()
    {
        if (FactoryIdx < 0)
            return;
        var factory = FactoryIdx;
        InGameFactory.Current?.FocusFactory(
            factory,
            () =>
                Game.UISystem.OpenUI<PopupOfficeOpen>(
                    popup => popup.SetFactory(factory),
                    onClose: () =>
                    {
                        if (FactorySystem.Building(factory).OpenEndTime != default)
                            SetFactory(factory);
                    }
                )
        );
    }

    private void OnClickSkip()
    {
        if (FactoryIdx >= 0)
            Game.UISystem.OpenUI<PopupBuildFast>(popup => popup.SetFactory(FactoryIdx));
    }
}

using System.Globalization;
using Purrloft.Adverts;
using Purrloft.Office;
using Purrloft.Seasons.Screens;
using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// The season's town as a mode: it opens the town's heads-up display, loads the stage and hands it to its set-up,
/// makes worker characters and the two advert visitors on request, points the camera at buildings, and flies the
/// season's points to the quest button when they rise.
/// </summary>
public sealed class InGameSeasonal : InGameMode
{
    public const string StageAddress = "SeasonalStage{0:D3}";
    private const float PointEffectDelaySeconds = 1;

    private List<SeasonalStepRewardData> stepRewards = [];
    private int previousSeasonPoint;

    public InGameSeasonal() => CharacterRoot = AddChild(new SceneObject(nameof(CharacterRoot)));

    /// <summary>The running town, unless another mode or none is loaded.</summary>
    public static InGameSeasonal? Current => Game.InGameSystem.GetInGame<InGameSeasonal>();

    /// <summary>The parent of every worker and visitor.</summary>
    public SceneObject CharacterRoot { get; }

    public AdSupplyVIP? AdsupplyMoneyVip { get; private set; }

    public NightSkipVIP? NightSkipVip { get; private set; }

    /// <summary>Null until the stage has loaded, a frame after the mode.</summary>
    public InGameSeasonalStage? SeasonalStage { get; private set; }

    public override void Load()
    {
        base.Load();
        var stage = SeasonalHelper.SeasonalStageData;
        var theme = stage?.SeasonThemeIdx ?? 1;
        stepRewards = [.. Tables.Get<SeasonalStepReward>().DataList.Where(row => row.theme == theme)];
        previousSeasonPoint = stage?.SeasonPoint.Value ?? 0;
        if (stage is not null)
            Own(stage.SeasonPoint.Skip(1).Subscribe(OnSeasonPoint));

        Loader.Load(
            string.Format(CultureInfo.InvariantCulture, StageAddress, 1),
            () => new InGameSeasonalStage(theme),
            created =>
            {
                if (Current != this)
                    return;
                SeasonalStage = AddChild(created);
                Game.StartRoutine(SeasonalStage.Set(this));
            }
        );
    }

    public override void LoadUI()
    {
        base.LoadUI();
        Game.UISystem.OpenUI<HUDSeasonal>(hud =>
            hud.InitTopInfo([
                (CurrencyGameType.Seasonal, SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)),
                (CurrencyGameType.Seasonal, SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp)),
                (CurrencyGameType.Common, (int)CurrencyID.Cash),
            ])
        );
    }

    public override void UnLoad()
    {
        base.UnLoad();
        if (SeasonalStage is not null && AdsupplyMoneyVip is { } visitor)
            visitor.Destroy();
        AdsupplyMoneyVip = null;
    }

    /// <summary>Makes one worker character; it arrives on a later frame.</summary>
    public void LoadWorkshopEmployee(Action<WorkshopEmployee>? callback) =>
        Loader.Load(
            nameof(WorkshopEmployee),
            () => new WorkshopEmployee(),
            employee =>
            {
                CharacterRoot.AddChild(employee);
                callback?.Invoke(employee);
            }
        );

    /// <summary>
    /// The visitors are made for the office's street, whose layer the town's camera does not see; here they take the
    /// town's own.
    /// </summary>
    public const int TownLayer = -1;

    public void LoadAdsupplyVip(Action<AdSupplyVIP>? callback) =>
        Loader.Load(
            nameof(AdSupplyVIP),
            () => new AdSupplyVIP { Layer = TownLayer },
            visitor =>
            {
                AdsupplyMoneyVip = CharacterRoot.AddChild(visitor);
                callback?.Invoke(visitor);
            }
        );

    public void LoadNightSkipVip(Action<NightSkipVIP>? callback) =>
        Loader.Load(
            nameof(NightSkipVIP),
            () => new NightSkipVIP { Layer = TownLayer },
            visitor =>
            {
                NightSkipVip = CharacterRoot.AddChild(visitor);
                callback?.Invoke(visitor);
            }
        );

    public void FocusToBuilding(SceneObject? target, CamOffset offset)
    {
        if (SeasonalStage is not { } stage || target is not { IsDestroyed: false })
            return;
        var p = target.WorldPosition + stage.BuildingFocusOffset;
        IngameCamera.FocusPosition(
            p + offset.ToVector(),
            offset.zoomSize + (IngameCamera.zoomOutSize + stage.BuildingFocusZoomSize),
            isbackup: true
        );
    }

    public void FocusToObject(SceneObject? target, CamOffset offset)
    {
        if (SeasonalStage is null || target is not { IsDestroyed: false })
            return;
        IngameCamera.FocusPosition(
            target.WorldPosition + offset.ToVector(),
            offset.zoomSize + IngameCamera.zoomOutSize,
            isbackup: true
        );
    }

    public void FocusOut() => IngameCamera.FocusOrigin();

    private void OnSeasonPoint(int point)
    {
        if (point > previousSeasonPoint)
        {
            var rise = point - previousSeasonPoint;
            var start = new Vector2(CamPixelWidth * 0.5f, CamPixelHeight * 0.5f);
            var completed = SeasonalHelper.SeasonalStageData?.CompleteLvList.Count ?? 0;
            if (
                Game.UISystem.GetUI<HUDSeasonal>() is not null
                && stepRewards.Count > 0
                && completed < stepRewards.Count
            )
                Game.WaitTimeAndCallback(
                    PointEffectDelaySeconds,
                    () =>
                    {
                        if (Game.UISystem.GetUI<HUDSeasonal>() is { } hud)
                            ProjectUtility.GetSeasonalPointEffect(start, hud.GetQuestBtnPos(), rise);
                    }
                );
        }
        previousSeasonPoint = point;
    }
}

using Purrloft.Hud.Screens;

namespace Purrloft.Office;

/// <summary>The office mode: it loads the current stage's building and owns every character in it.</summary>
public sealed partial class InGameOffice : InGameMode
{
    public InGameOffice() => CharacterRoot = AddChild(new SceneObject(nameof(CharacterRoot)));

    /// <summary>The running office, unless another mode or none is loaded.</summary>
    public static InGameOffice? Current => Game.InGameSystem.GetInGame<InGameOffice>();

    /// <summary>The parent of every character and visitor.</summary>
    public SceneObject CharacterRoot { get; }

    /// <summary>Null until the building has loaded, a frame after the mode.</summary>
    public InGameOfficeStage? Stage { get; private set; }

    public Adverts.AdSupplyVIP? AdsupplyMoneyVip => Stage?.AdsupplyMoneyVip;

    public Adverts.NightSkipVIP? NightSkipVip => Stage?.NightSkipVip;

    public override void Load()
    {
        base.Load();
        var stage = Game.UserData.CurMode.StageData.StageIdx;
        Loader.Load($"Stage_{stage:D3}", () => StagePlan.Of(stage), Build);
    }

    public override void LoadUI()
    {
        base.LoadUI();

        Game.UISystem.OpenUI<HUDTotal>();
    }

    public override void UnLoad()
    {
        base.UnLoad();
        if (Stage is null)
            return;

        ReleaseCharacters();
        EndShowOff();
        Stage.Destroy();
    }

    private void Build(StagePlan plan)
    {
        if (Current != this)
            return;

        Stage = AddChild(new InGameOfficeStage(this, plan));
        Stage.PlayMusic();
        Stage.StartRoutine(Stage.Set());
    }
}

using Purrloft.Companies;
using Purrloft.Office;
using static Purrloft.Core.Config;
using static Purrloft.Tutorial.TutorialIdent;

namespace Purrloft.Tutorial;

// The anchors. Most are announced by a register; the dynamic ones are looked up when a step asks.
public sealed partial class TutorialSystem
{
    private const int ThirdOffice = 3;

    private readonly Dictionary<TutorialIdent, TutorialRegister> registerDic = [];

    public static bool IsDynamaicTarget(TutorialIdent id) =>
        id
            is TutoMaintenance_Room
                or TutoMaintenance_EngineerRoom
                or TutoLeakPower_PowerRoom
                or TutoMaintenance_Ceo
                or TutoAdsupply_Vip
                or TutoAdsupply_Office3
                or TutoSeasonal_SkillUnlockBtn;

    public static SceneObject? GetTarget(TutorialIdent id) =>
        id switch
        {
            TutoMaintenance_Room => RoomInMaintenance(),
            TutoMaintenance_EngineerRoom => FirstRoom(OfficeType.TechnicalRoom),
            TutoLeakPower_PowerRoom => FirstRoom(OfficeType.EletricPowerRoom),
            TutoMaintenance_Ceo => InGameOffice.Current?.Ceo,
            TutoAdsupply_Vip => InGameOffice.Current?.AdsupplyMoneyVip,
            TutoAdsupply_Office3 => RoomOf(ThirdOffice),
            TutoSeasonal_SkillUnlockBtn => Game
                .UISystem.GetUI<Seasons.Screens.PopupSkills>()
                ?.GetFirstUnlockSkillButton(),
            _ => null,
        };

    /// <summary>What an anchor of either kind stands for at present.</summary>
    public SceneObject? Resolve(TutorialIdent id) => IsDynamaicTarget(id) ? GetTarget(id) : GetRegister(id)?.Target;

    /// <summary>An id that is taken keeps its first register.</summary>
    public void AddRegister(TutorialIdent index, TutorialRegister register) => registerDic.TryAdd(index, register);

    /// <summary>
    /// Only the register that holds an id can give it up: a second claim that goes leaves the first one found, rather than
    /// the id unregistered while its first holder still stands.
    /// </summary>
    public void RemoveRegister(TutorialIdent index, TutorialRegister register)
    {
        if (GetRegister(index) == register)
            registerDic.Remove(index);
    }

    public TutorialRegister? GetRegister(TutorialIdent index) => registerDic.GetValueOrDefault(index);

    /// <summary>Forgets the anchors of a scene that is being replaced. Screens outlive it, and keep theirs.</summary>
    public void ClearRegisiter()
    {
        foreach (var (index, register) in registerDic)
        {
            if (register.Owner.FindAbove<UIBase>() is null)
                registerDic.Remove(index);
        }
    }

    private static Room? RoomInMaintenance()
    {
        var offices = Game.UserData.CurMode.StageData.Offices;
        var room = RoomOf(offices.FirstOrDefault(office => office.Value.inMaintenance.Value).Key);
        room?.AddUITutorialRegister(TutoMaintenance_RoomUI);
        return room;
    }

    private static Room? FirstRoom(OfficeType type) =>
        Game.UserData.CurMode.StageData.Rooms(type).Select(row => RoomOf(row.office)).FirstOrDefault();

    private static Room? RoomOf(int office) => InGameOffice.Current?.Stage?.GetOfficeRoom(office);
}

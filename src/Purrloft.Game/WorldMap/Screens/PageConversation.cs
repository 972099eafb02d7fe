using Purrloft.Tutorial.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap.Screens;

/// <summary>The moments at which the sellers speak.</summary>
public enum Situation
{
    FirstHouse = 1,
    BoughtHouse = 2,
    DealerGreeting = 3,
    BoughtCar = 4,
    NextHouse = 5,
    MovedHouse = 6,
}

/// <summary>A short scripted talk, one balloon a tap. Each line waits a second before it can be tapped away.</summary>
[UIPath("UI/Popup/PageConversation")]
public sealed class PageConversation : UIBase
{
    private const float ReadingSeconds = 1;

    private readonly TutorialConversation Conversation = new();
    private Routine? playing;

    public PageConversation() => DontCloseInteraction = true;

    public Button NextBtn { get; } = Theme.TapArea();

    public List<ConversationInfo> Conversations { get; } = [];

    public bool ClickNext { get; private set; }

    /// <summary>Opens the talk of a seller; <paramref name="onEnd"/> runs once its last line is tapped away.</summary>
    public static void Open(Situation situation, int building, Action? onEnd = null) =>
        Game.UISystem.OpenUI<PageConversation>(page => page.SetBuildingConversation((int)situation, building), onEnd);

    /// <summary>The tap area lies over the box too: a tap on the words goes on like one beside them.</summary>
    protected override Widget Layout() => Stack(Conversation.At(Anchor.Bottom), NextBtn.Cover().OnClick(OnClickNext));

    /// <summary>
    /// The seller's lines of a situation; "{0}" in a line stands for the building's name, or after a purchase at the
    /// dealer's for the car's, whose index may also be a building's.
    /// </summary>
    public void SetBuildingConversation(int type, int building)
    {
        Conversations.Clear();
        var name =
            type == (int)Situation.BoughtCar ? NameOfCar(building)
            : Tables.Get<BuildingInfo>().GetData(building) is { } row ? new TextKey(row.name)
            : (object)"";
        foreach (var line in Tables.Get<OutGameConversation>().DataList.Where(line => line.situation == type))
        {
            var speech = line.salesman_speech;
            Conversations.Add(
                new(
                    (AudienceType)line.char_idx,
                    () =>
                        Localize.Text(speech) is var text && text.Contains("{0}", StringComparison.Ordinal)
                            ? Localize.Format(speech, name)
                            : text
                )
            );
        }
        StartConversation();
    }

    /// <summary>The secretary's two lines about an office whose tenant needs the player.</summary>
    public void SetSecretaryConversation(int type, int target)
    {
        Conversations.Clear();
        var stage = Game.UserData.CurMode.StageData;
        var office = new TextKey(Tables.Get<StageOffice>().Require(stage.StageIdx, target).office_name);
        object company = Tables.Get<CompanyInfo>().GetData(stage.Offices[target].CompanyIdx.Value) is { } tenant
            ? new TextKey(tenant.name)
            : "";
        var keys = (SecretaryConversationType)type switch
        {
            SecretaryConversationType.NotEnoughItem => (
                "str_desc_sec_company_option_1",
                "str_desc_sec_company_option_2"
            ),
            SecretaryConversationType.MaxLevel => ("str_desc_sec_company_maxlv_1", "str_desc_sec_company_maxlv_2"),
            _ => default,
        };
        if (keys != default)
        {
            Conversations.Add(new(AudienceType.Secretary, () => Localize.Format(keys.Item1, office, company)));
            Conversations.Add(new(AudienceType.Secretary, () => Localize.Text(keys.Item2)));
        }
        StartConversation();
    }

    public void OnClickNext() => ClickNext = true;

    private void StartConversation()
    {
        playing?.Dispose();
        playing = StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        foreach (var line in Conversations)
        {
            ClickNext = false;
            NextBtn.Interactable = Conversation.IsPrompting = false;
            Conversation.SetText(line.Type, line.Say);
            yield return Wait.Seconds(ReadingSeconds);
            NextBtn.Interactable = Conversation.IsPrompting = true;
            yield return Wait.Until(() => ClickNext);
        }
        Hide();
    }

    /// <summary>The dealer's word on a car just bought names the car.</summary>
    private static object NameOfCar(int car) =>
        Tables.Get<CarInfo>().GetData(car) is { } row ? new TextKey(row.car_name) : "";

    /// <summary>One line: who says it, and how its text is written in the language of the moment.</summary>
    public sealed record ConversationInfo(AudienceType Type, Func<string> Say)
    {
        /// <summary>The finished text, in the player's language.</summary>
        public string Script => Say();
    }
}

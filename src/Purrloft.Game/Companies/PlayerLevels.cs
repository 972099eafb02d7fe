namespace Purrloft.Companies;

/// <summary>How the player rises: by the rooms' experience, and by whole levels that other rules grant.</summary>
public static class PlayerLevels
{
    /// <param name="reported">Off for a caller that reports every level passed by itself.</param>
    public static void Raise(int levels = 1, bool reported = true)
    {
        Game.UserData.Level.Value += levels;
        SoundPlayer.Instance.PlaySound("effect_user_level_up");
        if (reported)
            OfficeEvents.PlayerLevel();
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableBankLevelup);
    }

    /// <summary>Gives a room the experience of an item's new level. One item raises it by one level at most.</summary>
    public static void CreditItem(OfficeData room, StageOfficeData row, OfficeItemData item, int region)
    {
        var gain = Tables.Get<OfficeItemInfo>().Require(item.Type, item.Level).playerlv_exp[region - 1];
        var needs = row.playerlv_value_max;
        if (gain < 0 || room.Level.Value >= needs.Length || row.Kind == Config.OfficeType.EletricPowerRoom)
            return;

        var surplus = room.Exp.Value + gain - needs[room.Level.Value];
        if (surplus < 0)
        {
            room.Exp.Value += gain;
            return;
        }

        Raise();
        room.Level.Value++;
        room.Exp.Value = room.Level.Value < needs.Length ? surplus : 0;
    }
}

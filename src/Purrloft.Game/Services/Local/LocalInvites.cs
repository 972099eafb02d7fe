/*
 * Keeps an invented count of invited friends in a local file: OnShared raises it at most once per
 * reset period, and Post reports it to the code that asks for the count.
 */
using System.Globalization;
using System.Net;

namespace Purrloft.Services.Local;

/// <summary>Counts invented friends: a shared invite brings one, and so does another on each later day.</summary>
internal sealed class LocalInvites : IInviteServer
{
    private static readonly LocalFile File = new("invites");

    private static Friends Joined => File.Read<Friends>() ?? new Friends(0, default);

    public static void OnShared()
    {
        var (friends, now) = (Joined, TimeSystem.GetCurTime());
        // With nothing saved, NextFrom is the earliest DateTime, so the first share counts at
        // once. Further shares before the saved reset time leave the file as it is.
        if (now >= friends.NextFrom)
            File.Save(new Friends(friends.Count + 1, ProjectUtility.GetNextResetTime(now)));
    }

    public void Post(string function, string json, Action<HttpStatusCode, string> answer)
    {
        var body = function == IInviteServer.CountInvites ? Joined.Count.ToString(CultureInfo.InvariantCulture) : "";
        Runtime.Current.Post(() => answer(HttpStatusCode.OK, body));
    }

    private sealed record Friends(int Count, DateTime NextFrom);
}

/*
 * Plays the account server from disk: Send works out the reply at once and delivers it through
 * Later. Reply checks in order that somebody is signed in, that the file can be read, that the
 * account exists and that the session is open, and only then acts. The session is an id in memory,
 * while the account is a file named after the signed-in user. Posts are not stored but derived
 * from the welcome list, less the keys already received.
 */
using System.Globalization;
using static Purrloft.Core.Config;
using static Purrloft.Services.BackendCall;

namespace Purrloft.Services.Local;

/// <summary>A file for each account, holding a few welcome posts. Only the signed-in user's own id may log in.</summary>
internal sealed class LocalBackend : IBackend
{
    private const int PostDays = 90;

    private static readonly BackendReply Unauthorised = new("401", "bad account");
    private static readonly BackendReply Forbidden = new("403", "not the signed-in user");
    private static readonly BackendReply NotFound = new("404", "no such post");
    private static readonly BackendReply DiskFailure = new("500") { Kind = BackendReply.Trouble.ServerError };

    private static readonly ImmutableArray<WelcomePost> Welcome =
    [
        new("welcome", RewardType.Currency, (int)CurrencyID.Cash, 30),
        new("rent", RewardType.Currency, (int)CurrencyID.Money, 600),
        new("hamper", RewardType.CustomReward, 1, 1),
    ];

    private string? loggedIn;

    /// <summary>
    /// Compared with the present user at each read, so signing out or changing the profile ends the
    /// session by itself.
    /// </summary>
    public bool IsLoggedIn => loggedIn is not null && loggedIn == SignedIn;

    /// <summary>
    /// An id that could not serve as a file name counts as nobody.
    /// </summary>
    private static string? SignedIn => Game.Outside.Auth.CurrentUser?.Id is { } id && LocalFile.IsPlain(id) ? id : null;

    private static LocalFile AccountFile => new($"backend/{SignedIn}");

    public BackendReply CheckAccessToken() => IsLoggedIn ? BackendReply.Ok : Unauthorised;

    public void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "") =>
        Later.Answer(answer, Reply(call, subject));

    private BackendReply Reply(BackendCall call, string subject)
    {
        if (call == Initialize)
            return BackendReply.Ok;
        if (SignedIn is null || (call is CustomLogin or CustomSignUp && subject != SignedIn))
            return Forbidden;
        // An absent file reads successfully with null text. Were a failed read taken for that, a
        // sign-up could write over an existing account.
        if (AccountFile.Read() is not { Succeeded: true } read)
            return DiskFailure;
        // Only a sign-up creates the account, and it opens the session only if the file was
        // stored.
        if (read.Json is null)
            return call == CustomSignUp ? LogIn(Store(new Account(TimeSystem.GetCurTime(), []))) : Unauthorised;
        if (Json.Read<Account>(read.Json, "The backend account") is not { } account)
            return DiskFailure;

        // The order of the arms matters: logins must come before the session test, and all that
        // needs a session after it. Signing up to an existing account just logs in.
        return call switch
        {
            CustomLogin or CustomSignUp or TokenLogin or FederatedLogin => LogIn(BackendReply.Ok),
            _ when !IsLoggedIn => Unauthorised,
            GetPostList => BackendReply.Ok with { Content = Json.Write(new PostListJson([.. Waiting(account)])) },
            ReceivePost => Receive(account, subject),
            UpdateNickname => Store(account with { Nickname = subject }),
            _ => BackendReply.Ok,
        };
    }

    private BackendReply LogIn(BackendReply reply)
    {
        // A failed login also ends the session that was open before.
        loggedIn = reply.IsSuccess ? SignedIn : null;
        return reply;
    }

    /// <summary>
    /// Looks only among the posts still waiting, so a second claim or an expired post gets 404.
    /// </summary>
    private static BackendReply Receive(Account account, string key) =>
        Waiting(account).FirstOrDefault(post => post.postKey == key) is { } found
            ? Store(account with { Received = [.. account.Received, key] }) with
            {
                Content = Json.Write(new ReceivedJson(found.items)),
            }
            : NotFound;

    private static BackendReply Store(Account account) => AccountFile.Save(account) ? BackendReply.Ok : DiskFailure;

    private static IEnumerable<PostJson> Waiting(Account account)
    {
        // All posts lapse together, 90 days after the account was created. Until then, an account
        // that has received "rent" still sees "welcome" and "hamper".
        var expiry = account.Created.AddDays(PostDays);
        return Welcome
            .Where(post => !account.Received.Contains(post.Key) && TimeSystem.GetCurTime() < expiry)
            .Select(post => new PostJson(
                Localize.Text($"str_post_{post.Key}_title"),
                Localize.Text($"str_post_{post.Key}_desc"),
                post.Key,
                account.Created.ToString("s", CultureInfo.InvariantCulture),
                expiry.ToString("s", CultureInfo.InvariantCulture),
                [
                    new PostItemJson(
                        new Post.PostReward(0, post.Key, (int)post.Type, post.Idx),
                        post.Count,
                        Post.GiftChart
                    ),
                ]
            ));
    }

    /// <summary>
    /// Key names the post in the account file and in its text keys, so changing it would offer the
    /// post again to those who had received it.
    /// </summary>
    private sealed record WelcomePost(string Key, RewardType Type, int Idx, int Count);

    /// <summary>
    /// Written to disk as it stands. A file without a nickname still reads, but one without the
    /// other two is malformed.
    /// </summary>
    private sealed record Account(DateTime Created, string[] Received, string Nickname = "");
}

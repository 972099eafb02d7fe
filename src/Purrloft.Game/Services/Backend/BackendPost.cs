using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>The operators' posts that wait for the player. The list is never saved: the backend holds it.</summary>
public sealed class BackendPost
{
    private const string NoSuchPost = "404";

    private readonly List<Post> posts = [];
    private bool receiving;

    public IReadOnlyList<Post> postList => posts;

    public void AsyncPostListGet(Action? then) =>
        Game.Outside.Backend.Send(
            BackendCall.GetPostList,
            reply =>
            {
                if (!reply.IsSuccess)
                    reply.ErrorChecker();
                else if (Json.Read<PostListJson>(reply.Content, "The post list") is { } list)
                {
                    posts.Clear();
                    posts.AddRange(list.postList.Select(json => new Post(json)));
                    UpdateBadge();
                    then?.Invoke();
                }
            }
        );

    /// <summary>Takes a post from the backend and grants it. The continuation runs only after that.</summary>
    public void AsyncPostReceive(Post post, Action? then)
    {
        if (receiving || !posts.Contains(post))
            return;
        receiving = true;

        // Read first: once the backend has given up the post, a failed read would lose the reward.
        post.ReadCustomRows(read =>
        {
            if (read)
                Receive(post, then);
            else
            {
                receiving = false;
                Dialogs.Tell(Dialogs.ErrorTitle, "str_desc_cdn_error");
            }
        });
    }

    /// <summary>Forgets the posts of a player who has signed out.</summary>
    public void Clear()
    {
        posts.Clear();
        UpdateBadge();
    }

    private void Receive(Post post, Action? then)
    {
        var settle = Patience.Once<BackendReply>(Settle, BackendReply.TimedOut);
        Game.Outside.Backend.Send(
            BackendCall.ReceivePost,
            reply =>
            {
                settle(reply);

                // Even after the deadline: the backend will not hand this post over again.
                if (!reply.IsSuccess)
                    return;
                posts.RemoveAll(other => other.postKey == post.postKey);
                SavePostToLocal(post, Json.Read<ReceivedJson>(reply.Content, "The received post"));
                UpdateBadge();
                then?.Invoke();
            },
            post.postKey
        );
    }

    private void Settle(BackendReply reply)
    {
        receiving = false;
        if (reply.StatusCode == NoSuchPost)
            Dialogs.Tell(Dialogs.ErrorTitle, "str_backend_post_invalidpost");
        else
            reply.ErrorChecker();
    }

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void SavePostToLocal(Post post, ReceivedJson? received)
    {
        foreach (
            var reward in received?.postItems.SelectMany(item => post.Unpack(item.item, item.itemCount)) ?? post.Rewards
        )
            Gifts.Grant(reward);
        var items = received?.postItems.Select(item => item.item) ?? post.postRewardDic.Keys;
        foreach (var package in items.Where(item => item.reward_type == (int)Config.RewardType.Package))
            Game.UserData.RecordPurchase(package.reward_idx);
        Game.UserData.Save(true);
    }

    private void UpdateBadge() => Game.GameNotification.Entry(NotificationCategory.HavePost).on.Value = posts.Count > 0;
}

namespace Purrloft.Services;

// The backend's replies, named member for member as they travel.
internal sealed record PostListJson(PostJson[] postList);

internal sealed record PostJson(
    string title,
    string content,
    string postKey,
    string sentDate,
    string expirationDate,
    PostItemJson[] items
);

internal sealed record PostItemJson(Post.PostReward item, long itemCount, string tableName = "");

internal sealed record ReceivedJson(PostItemJson[] postItems);

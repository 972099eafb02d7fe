using System.Net;

namespace Purrloft.Services;

/// <summary>The two cloud functions that know who invited whom.</summary>
public interface IInviteServer
{
    const string RegisterInvite = nameof(RegisterInvite);
    const string CountInvites = nameof(CountInvites);

    /// <summary>Answers the status and the body; status 0 when there was no connection.</summary>
    void Post(string function, string json, Action<HttpStatusCode, string> answer);
}

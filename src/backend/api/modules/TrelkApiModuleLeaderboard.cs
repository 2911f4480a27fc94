/*
 * Builds leaderboard requests and unpacks their replies. Get and GetByScore differ only in how
 * they choose the slice: each fills in its own fields, then GetSlice adds the shared ones, sends
 * the request and reads the reply. Place stands apart, with a smaller reply and its own callback.
 */
namespace Quibra.Trelk.Api;

/// <summary>Reads leaderboards: a slice by place or by score, or the place of one entry.</summary>
public sealed class TrelkApiModuleLeaderboard(AbstractTrelkApiService service) : TrelkApiModule(service)
{
    public delegate void GetCallback(string errorCode, string boardID, List<LeaderboardRecord> o_list, LeaderboardRecord self,
        float timeLeft, int period, int startTS, int endTS);
    /// <summary>
    /// Has the same parameters in the same order as GetCallback. GetByScore depends on that to pass
    /// its callback to GetSlice, so the two must change together.
    /// </summary>
    public delegate void GetByScoreCallback(string errorCode, string boardID, List<LeaderboardRecord> o_list,
        LeaderboardRecord self, float timeLeft, int period, int startTS, int endTS);
    public delegate void PlaceCallback(string errorCode, string boardID, int place, int period);

    public bool Get(string? boardID, int minPlace, int limit, bool getSelf, bool getPrev, int entityID, GetCallback? callback)
    {
        var data = new TrelkObject { ["boardID"] = boardID }.Optional("minPlace", minPlace).Optional("limit", limit);
        return GetSlice("leaderboard.get", data, getSelf, getPrev, entityID, callback);
    }

    public bool GetByScore(string? boardID, int minScore, int maxScore, int limit, int offset, bool getSelf, bool getPrev,
        int entityID, GetByScoreCallback? callback)
    {
        // The score bounds are set directly and not through Optional, so a bound of 0 is still
        // part of the request.
        var data = new TrelkObject { ["boardID"] = boardID, ["minScore"] = minScore, ["maxScore"] = maxScore }
            .Optional("limit", limit).Optional("offset", offset);
        // The two delegate types do not convert into each other, so the callback is wrapped
        // through its Invoke method. Null is handled apart because taking Invoke from a null
        // delegate would throw.
        return GetSlice("leaderboard.getByScore", data, getSelf, getPrev, entityID, callback is null ? null : callback.Invoke);
    }

    /// <summary>
    /// After a failure place is 0, so the callback has to check the error code before it trusts the
    /// number.
    /// </summary>
    public bool Place(string? boardID, int entityID, bool getPrev, PlaceCallback? callback) =>
        Send("leaderboard.place",
            new TrelkObject { ["boardID"] = boardID }.Optional("entityID", entityID).Optional("getPrev", getPrev),
            (code, reply) => callback?.Invoke(code, reply.Text("boardID"), reply.Int("place"), reply.Int("period")));

    /// <summary>
    /// The callback gets a LeaderboardRecord for self even when getSelf is false or the request
    /// failed; it is then built from whatever the reply holds under that key, which may be nothing.
    /// </summary>
    private bool GetSlice(
        string messageType, TrelkObject data, bool getSelf, bool getPrev, int entityID, GetCallback? callback) =>
        Send(messageType, data.Optional("getSelf", getSelf).Optional("getPrev", getPrev).Optional("entityID", entityID),
            (code, reply) => callback?.Invoke(code, reply.Text("boardID"),
                reply.Records("list", item => new LeaderboardRecord(item)), new LeaderboardRecord(reply.Object("self")),
                reply.Float("timeLeft"), reply.Int("period"), reply.Int("startTS"), reply.Int("endTS")));
}

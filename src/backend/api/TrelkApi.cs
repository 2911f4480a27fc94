/*
 * Reaches the default context's API modules through static properties. Each read runs again
 * through Service, Context and TrelkApiContext.Default, so a module reference that a caller keeps
 * can belong to a context that has since been disposed.
 */
using Quibra.Trelk.Api;

namespace Quibra.Trelk;

/// <summary>The API of the default context; every read sets that context up when it is missing or disposed.</summary>
public static class TrelkApi
{
    public static TrelkApiContext Context => TrelkApiContext.Default;

    /// <summary>
    /// Api stays null when the context had no communicator at its initialisation; that case
    /// surfaces here as an exception.
    /// </summary>
    public static TrelkApiService Service => Context.Api ?? throw new InvalidOperationException("The default context has no API");

    public static TrelkApiModuleAction Action => Service.Action;
    public static TrelkApiModuleBadge Badge => Service.Badge;
    public static TrelkApiModuleLogic Logic => Service.Logic;
    public static TrelkApiModuleMatchmaking Matchmaking => Service.Matchmaking;
    public static TrelkApiModuleUserAttr UserAttr => Service.UserAttr;
    public static TrelkApiModuleVars Vars => Service.Vars;
    public static TrelkApiModuleRoom Room => Service.Room;
    public static TrelkApiModuleLeaderboard Leaderboard => Service.Leaderboard;
    public static TrelkApiModuleChat Chat => Service.Chat;
    public static TrelkApiModuleClan Clan => Service.Clan;
}

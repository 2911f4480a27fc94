using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Badge = Quibra.Trelk.Api.Managers.UserBadge;

namespace Quibra.Trelk.Api;

/// <summary>Keeps the player's badges as the backend reports them.</summary>
public sealed class BadgesManager(
    TrelkCommunicator communicator,
    AbstractTrelkApiService.RequestFactoryMethod requestFactory,
    ITrelkTable<TrelkTableBadgesItem>? badgesTable)
    : AbstractTrelkApiModuleManagerWithTable(communicator, requestFactory, badgesTable)
{
    public delegate void BadgesUpdatedHandler(IReadOnlyList<Badge> badges);
    public delegate void BadgeChangedHandler(Badge badge);
    public delegate void GetCallback(string errorCode, IReadOnlyList<Badge> badges);

    private const string GET = "badgeV2.get";

    private readonly List<Badge> _badges = [];
    private readonly List<GetCallback> mWaitingCallbacks = [];

    public event BadgesUpdatedHandler? BadgesUpdated;
    public event BadgeChangedHandler? BadgeLevel;
    public event BadgeChangedHandler? BadgeProgress;

    /// <summary>The same list throughout the manager's life.</summary>
    public IReadOnlyList<Badge> Badges => _badges;

    /// <summary>Asks for the whole list; the callback runs once, with the next list or with this request's failure.</summary>
    public bool Get(GetCallback? callback)
    {
        if (_requestFactory(GET, null) is not { } request)
            return false;

        if (callback is not null)
            mWaitingCallbacks.Add(callback);

        // A list has to wait for the table, so it is taken from the messages. Only the request hears of a lost connection.
        request.Request((errorCode, _) =>
        {
            if (errorCode != TrelkErrorCodes.OK && callback is not null && mWaitingCallbacks.Remove(callback))
                callback(errorCode, _badges);
        });
        return true;
    }

    public bool TryGetBadge(int badgeId, [NotNullWhen(true)] out Badge? badge)
    {
        badge = _badges.Find(held => held.id == badgeId);
        return badge is not null;
    }

    protected override void OnTrelkMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (errorCode != TrelkErrorCodes.OK)
            return;

        MessageHandler? handler = messageType switch
        {
            GET => OnList,
            "badgeV2.progress" => (_, record) => Change(record, BadgeProgress),
            "badgeV2.level" => (_, record) => Change(record, BadgeLevel),
            _ => null,
        };
        if (handler is not null)
            ProcessMessage(messageType, errorCode, data, handler);
    }

    private void OnList(string errorCode, TrelkObject? data)
    {
        if (data.Value("list") is IList)
        {
            var badges = data.Records("list", record => new Badge(record));
            _badges.Clear();
            _badges.AddRange(badges);
            BadgesUpdated?.Invoke(_badges);
        }

        // A callback may ask again, and must then wait for the next list.
        var callbacks = mWaitingCallbacks.ToArray();
        mWaitingCallbacks.Clear();
        foreach (var callback in callbacks)
            callback(errorCode, _badges);
    }

    private void Change(TrelkObject? record, BadgeChangedHandler? changed)
    {
        if (!TryGetBadge(record.Int("id"), out var badge))
            return;

        badge.Apply(record);
        changed?.Invoke(badge);
    }
}

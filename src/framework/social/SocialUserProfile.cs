/*
 * Carries a social network user between objects and a JSON form. FromJSON parses text and passes
 * the result to FromObject, which also takes a map or another profile; on the way out,
 * ToJSONString writes the map that the virtual ToObject builds. Network and id together are the
 * identity behind equality, the hash code and CombinedUserID. Both can be set later, so leave them
 * unchanged while a profile is a key in a hashed collection.
 */
using System.Globalization;
using System.Text.Json;
using Quibra.Utils;
using SkiaSharp;

namespace Quibra.Social;

/// <summary>A user of a social network, identified by network and id. The backend stores the JSON form.</summary>
public class SocialUserProfile(string? id, string? network_type)
{
    private string? mSocialNetworkType = network_type;

    public string? Id { get; set; } = id;

    /// <summary>Normalised when it is set, but not by the constructor.</summary>
    public string? NetworkType
    {
        get => mSocialNetworkType;
        // "fb" is stored as "FB"; null or an unknown code is stored as "__".
        set => mSocialNetworkType = SocialNetworkType.GetCorrectValue(value);
    }

    /// <summary>
    /// Network "FB" and id "123" give "FB123"; a null part adds nothing.
    /// </summary>
    public string CombinedUserID => NetworkType + Id;

    public string? FirstName { get; set; }

    public string? LastName { get; set; }

    public string? PhotoSmallURL { get; set; }

    public string? PhotoMediumURL { get; set; }

    public string? Link { get; set; }

    /// <summary>The network's own code.</summary>
    public int Gender { get; set; }

    public bool Online { get; set; }

    public bool Invitable { get; set; }

    /// <summary>The place for the downloaded photo; the game shows no photos, so it stays empty.</summary>
    public SKImage? LoadedPhotoSmall { get; set; }

    /// <inheritdoc cref="LoadedPhotoSmall"/>
    public SKImage? LoadedPhotoMedium { get; set; }

    /// <summary>
    /// Made on the first read and kept, so later reads return the same loader. Clone does not carry
    /// it over.
    /// </summary>
    public SimpleImageLoader PhotoSmallLoader => field ??= new();

    public SimpleImageLoader PhotoMediumLoader => field ??= new();

    /// <summary>A text that is no JSON object gives the empty profile.</summary>
    public static SocialUserProfile FromJSON(string? text) => FromObject(ParseOrNone(text));

    /// <summary>A gender or a flag that does not convert throws what <see cref="Convert"/> throws.</summary>
    public static SocialUserProfile FromObject(object? value)
    {
        // The caller gets a copy, so changing the result leaves the profile that was passed in
        // untouched.
        if (value is SocialUserProfile profile)
            return profile.Clone();
        if (value is not IReadOnlyDictionary<string, object?> map)
            return new SocialUserProfile("", SocialNetworkType.NONE);

        // Several spellings are accepted, and the first key present wins. ToObject writes
        // "networktype", the second one tried.
        string network = SocialNetworkType.GetCorrectValue(Text("network_type", "networktype", "nt", "netid"));
        // Convert turns null into 0 or false, so a short form without gender and flags still
        // loads.
        return new SocialUserProfile(Text("id", "networkid") ?? "", network)
        {
            FirstName = Text("first_name"),
            LastName = Text("last_name"),
            PhotoSmallURL = Text("photo_small"),
            PhotoMediumURL = Text("photo_medium"),
            Link = Text("link"),
            Gender = Convert.ToInt32(map.GetValueOrDefault("gender"), CultureInfo.InvariantCulture),
            Online = Convert.ToBoolean(map.GetValueOrDefault("online"), CultureInfo.InvariantCulture),
            Invitable = Convert.ToBoolean(map.GetValueOrDefault("invitable"), CultureInfo.InvariantCulture),
        };

        string? Text(params string[] keys) =>
            Array.Find(keys, map.ContainsKey) is { } key ? TrelkObject.SafeGetString(map, key) : null;
    }

    /// <summary>
    /// The comparison is exact: a profile constructed with "fb" does not equal one with "FB".
    /// </summary>
    public bool Equals(string? id, string? network_type) => id == Id && network_type == NetworkType;

    /// <summary>
    /// The kind of profile does not count, so a derived profile equals a plain one with the same
    /// network and id.
    /// </summary>
    public override bool Equals(object? obj) => obj is SocialUserProfile other && Equals(other.Id, other.NetworkType);

    public override int GetHashCode() => CombinedUserID.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => CombinedUserID;

    public virtual Dictionary<string, object?> ToObject(bool full) => ToObject(withPhotos: true, full);

    /// <summary>
    /// Goes through the virtual ToObject, so an override there also decides what the JSON holds.
    /// </summary>
    public virtual string ToJSONString(bool full) => StandardJson.Write(ToObject(full));

    /// <summary>A plain profile with the same values, whatever kind this one is.</summary>
    public SocialUserProfile Clone() => new(Id, NetworkType)
    {
        FirstName = FirstName,
        LastName = LastName,
        PhotoSmallURL = PhotoSmallURL,
        PhotoMediumURL = PhotoMediumURL,
        Link = Link,
        Gender = Gender,
        Online = Online,
        Invitable = Invitable,
    };

    internal static object? ParseOrNone(string? json)
    {
        // Only a JsonException becomes null; any other exception reaches the caller.
        try
        {
            return StandardJson.Parse(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes four identity and name keys, plus two for photos and four for the full form, so at
    /// most ten. A null value still gets its key. FromObject reads these names back, so change both
    /// together.
    /// </summary>
    protected Dictionary<string, object?> ToObject(bool withPhotos, bool full)
    {
        var map = new Dictionary<string, object?>
        {
            ["id"] = Id,
            ["networktype"] = NetworkType,
            ["first_name"] = FirstName,
            ["last_name"] = LastName,
        };
        if (withPhotos)
        {
            map["photo_small"] = PhotoSmallURL;
            map["photo_medium"] = PhotoMediumURL;
        }
        if (full)
        {
            map["link"] = Link;
            map["gender"] = Gender;
            map["online"] = Online;
            map["invitable"] = Invitable;
        }
        return map;
    }
}

namespace Quibra.Social;

/// <summary>A profile whose short form leaves out the photos, which can be derived from the id.</summary>
public sealed class FacebookUserProfile(string? id, string? network_type) : SocialUserProfile(id, network_type)
{
    public override Dictionary<string, object?> ToObject(bool full) => ToObject(withPhotos: full, full);
}

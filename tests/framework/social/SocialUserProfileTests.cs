/*
 * Pins down how a social profile is written to JSON and read back, including older key names,
 * input that is no profile and values of the wrong type.
 */
using Quibra.Social;

namespace Quibra.Framework.Tests;

public class SocialUserProfileTests
{
    [Fact]
    public void The_stored_form_keeps_its_keys_and_reads_back()
    {
        const string STORED = """{"id":"7","networktype":"FB","first_name":"Zoë","last_name":null,"photo_small":"s","""
            + """ "photo_medium":"m","link":"l","gender":2,"online":true,"invitable":true}""";
        var profile = new FacebookUserProfile("7", "FB")
        {
            FirstName = "Zoë",
            PhotoSmallURL = "s",
            PhotoMediumURL = "m",
            Link = "l",
            Gender = 2,
            Online = true,
            Invitable = true,
        };
        string json = profile.ToJSONString(full: true);
        // Drops the space that keeps the second raw string's first quote apart from its delimiter.
        Assert.Equal(STORED.Replace(" ", ""), json);
        Assert.Equal(json, SocialUserProfile.FromObject(profile).ToJSONString(full: true));
        // A null name comes back from JSON as an empty string.
        Assert.Equal(json.Replace("null", "\"\""), SocialUserProfile.FromJSON(json).ToJSONString(full: true));
        Assert.Equal((4, 6), (profile.ToObject(full: false).Count, profile.Clone().ToObject(full: false).Count));
        // Equality ignores names, photos and the other details, so the bare profile counts as the
        // same one.
        Assert.Single(new HashSet<SocialUserProfile> { profile, new("7", "FB") });
    }

    /// <summary>
    /// In the third case the id key is present but null, so networkid is not tried, and
    /// network_type beats networktype.
    /// </summary>
    [Theory]
    [InlineData("""{"id":42,"networkid":"1","nt":"vk"}""", "VK42")]
    [InlineData("""{"networkid":"1","netid":"xx"}""", "__1")]
    [InlineData("""{"id":null,"networkid":"1","network_type":"od","networktype":"FB"}""", "OD")]
    [InlineData("[1]", "__")]
    [InlineData("{broken", "__")]
    [InlineData("", "__")]
    public void Older_spellings_are_read_and_anything_else_is_the_empty_profile(string json, string combinedId) =>
        Assert.Equal(combinedId, SocialUserProfile.FromJSON(json).CombinedUserID);

    [Fact]
    public void A_value_that_does_not_convert_is_an_error() =>
        Assert.Throws<FormatException>(() => SocialUserProfile.FromJSON("""{"gender":"male"}"""));
}

namespace Quibra.Trelk.Tests.Connection;

public sealed class BindingTests : ScriptedConnection
{
    private static readonly SocialIdentity s_Player = new()
    {
        IsLoggedIn = true,
        IsInitialized = true,
        PlayerUserID = "12",
        AccessTokenUserID = "555",
        AuthToken = "s3cret",
    };

    private readonly List<string> mCollisions = [];

    public BindingTests() => Auth.AccountBindingCollision += (_, name) => mCollisions.Add(name);

    private FacebookBinding Social => Auth.GetBinding<FacebookBinding>()!;

    [Fact]
    public void A_binding_waits_for_the_social_login_and_binds_an_identity_that_nobody_has()
    {
        var binding = Social;
        LogIn();
        Services.Advance(100);
        Assert.Empty(Packets);

        Services.Social = s_Player with { IsTrackingLimited = true };
        Services.Advance(100);
        Answer("auth.exists", "noSuchAuth");
        Answer("auth.bind");
        binding.Start();
        Services.Advance(100);

        string identity = $"'ckey':'{CLIENT_KEY}','provider':'fb','login':'ctx555'";
        Assert.Equal(["auth.exists", "auth.bind"], SentTypes);
        Assert.Equal($"{{{identity},'userID':7}}", DataSent("auth.exists"));
        Assert.Equal($"{{{identity},'loginInt':'old-id','authInt':'old-key','auth':'s3cret','version':2}}",
            DataSent("auth.bind"));
        Assert.Equal(1, Services.Prefs.GetInt(BindDoneKey("fb")));
    }

    [Theory]
    [InlineData(true, false, "bound")]
    [InlineData(false, false, "collision with Ann")]
    [InlineData(false, true, "auth.bind")]
    public void A_known_identity_is_ours_or_a_collision(bool isSame, bool bindCollisions, string expected)
    {
        (Services.Social, Auth.AutomaticallyBindCollisions) = (s_Player, bindCollisions);
        var binding = Social;
        LogIn();
        binding.CheckAuthExists(null);

        Answer("auth.exists", data: $"{{'isSame':{(isSame ? "true" : "false")},'name':'Ann'}}");

        string[] outcomes =
            [.. binding.IsBindDone ? ["bound"] : SentTypes.Skip(1), .. mCollisions.Select(name => $"collision with {name}")];
        Assert.Equal([expected], outcomes);
    }

    [Theory]
    [InlineData("ok", "{'uid':'new-id','password':'new-key'}", "new-id", true)]
    [InlineData("ok", "{'password':'new-key'}", "old-id", true)]
    [InlineData("noSuchAuth", "{'uid':'new-id','password':'new-key'}", "old-id", false)]
    public void A_reset_takes_over_the_other_accounts_credentials(string code, string data, string loginId, bool bound)
    {
        LogIn();
        List<string> codes = [];

        Social.ResetAuth(codes.Add);
        Answer("auth.reset", code, data);

        Assert.Equal([code], codes);
        Assert.Equal((loginId, bound), (StoredCredentials.Id, Social.IsBindDone));
    }

    [Fact]
    public void A_relogin_starts_again_a_second_after_it_destroyed_the_context()
    {
        LogIn();
        var binding = Social;
        bool started = false;

        Auth.ReloginTo(binding, Context.Dispose, () => started = true);
        Answer("auth.reset", data: "{'uid':'new-id','password':'new-key'}");
        Services.Advance(999);
        Assert.Equal((true, false, false), (Context.IsDisposed, binding.IsBindDone, started));

        Services.Advance(1);
        Assert.True(started);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wait_for_an_id_calls_back_once_and_ends_with_its_communicator(bool disposed)
    {
        var fetcher = Auth.GetBinding<AmazonBinding>()!.Fetcher!;
        List<string> ids = [];
        fetcher.Fetch(wait_initialization: true, ids.Add);

        if (disposed)
            Communicator.Dispose();
        fetcher.Value = "abc";
        Services.Advance(100);
        Services.Advance(100);

        Assert.Equal(disposed ? [] : ["abc"], ids);
    }

    [Theory]
    [InlineData("device", "ab-12", "{'provider':'dvid','login':'ctxdevice'},{'provider':'adid','login':'ctxab-12'}")]
    [InlineData("n/a", "0000-00", "")]
    [InlineData("n/a", "throws", "")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", null,
        "{'provider':'dvid','login':'ctx635361c48bb9eab14198e76ea8ab7f1a41685d6ad62aa9146d301d4f17eb0ae0'}")]
    public void A_new_account_is_registered_with_the_ids_that_the_device_has(string deviceId, string? advertisingId, string auths)
    {
        Auth.UseDefaultBindings = true;
        Services.DeviceIdentifier = deviceId;
        Services.AdvertisingId = () => advertisingId == "throws" ? throw new IOException() : new AdvertisingIdInfo(advertisingId);

        Connect();
        Services.RunUntil(() => Packets.Count > 0);

        Assert.Contains($"'auths':[{auths}]", DataSent("auth.registerAndLogin"));
    }
}

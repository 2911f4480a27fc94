namespace Quibra.Trelk.Tests.Connection;

public sealed class LoginTests : ScriptedConnection
{
    private const string REGISTER = "auth.registerAndLogin";
    private const string COMMON = "'version':6,'flagAutoJoinRoom':true,'flagCanAck':true,'flagCanPack':true";

    private int mLogins;

    public LoginTests() => Auth.LoginSucceeded += () => mLogins++;

    private static string UserIdKey => TrelkPrefs.GetLoginUserID(CONTEXT_ID);

    [Fact]
    public void Half_a_pair_of_credentials_registers_a_new_account_and_saves_it_at_once()
    {
        Services.Credentials.Set((TrelkPrefs.GetAuthUID(CONTEXT_ID), "old-id"));
        Connect();

        Answer(REGISTER, data: "{'id':9,'uid':'u','password':'p','registrationDone':true,'authsBinded':[{'provider':'fb'},5]}");

        Assert.Equal($"{{'ckey':'{CLIENT_KEY}','auths':[],{COMMON}}}", DataSent(REGISTER));
        Assert.Equal(("u", "p"), StoredCredentials);
        Assert.Equal((9, true, 1), (Services.Prefs.Saved[UserIdKey], Auth.JustRegistered, mLogins));
        Assert.True(Auth.GetBinding<FacebookBinding>()!.IsBindDone);
    }

    [Theory]
    [InlineData("ok", "{'id':9,'name':'Ann'}", 9, "Ann")]
    [InlineData("alreadyLoggedIn", "{}", 123, null)]
    public void A_login_takes_from_the_answer_only_what_it_holds(string code, string data, int userId, string? name)
    {
        Services.Prefs.SetString(UserIdKey, "123");
        StoreCredentials();
        Connect();

        Answer("user.login", code, data);

        Assert.Equal($"{{'login':'old-id','auth':'old-key',{COMMON},'ckey':'{CLIENT_KEY}'}}", DataSent("user.login"));
        Assert.Equal((userId, name, true, 1), (Auth.UserID, Auth.UserName, Communicator.LoggedIn, mLogins));
        Assert.Equal(userId, Services.Prefs.GetInt(UserIdKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Credentials_left_in_the_preferences_move_out_unless_they_cannot_be_saved(bool diskIsFull)
    {
        Services.Credentials.DiskIsFull = diskIsFull;
        Services.Prefs.SetString(TrelkPrefs.GetAuthUID(CONTEXT_ID), "old-id");
        Services.Prefs.SetString(TrelkPrefs.GetAuthKey(CONTEXT_ID), "old-key");
        Services.Prefs.Save();

        Connect();

        Assert.Equal(["user.login"], SentTypes);
        Assert.Equal(("old-id", "old-key"), StoredCredentials);
        Assert.Equal(diskIsFull ? 2 : 0, Services.Prefs.Saved.Count);
    }

    [Theory]
    [InlineData("noSuchUser")]
    [InlineData("loginDataWrong")]
    public void An_unknown_account_is_forgotten_with_its_bindings_and_the_new_one_gets_its_own_batch(string code)
    {
        Communicator.MergeableRequestTypes.Add("attr.getAll");
        Auth.LoginRequested += () => Ask("attr.getAll", "{}");
        Auth.GetBinding<FacebookBinding>()!.IsBindDone = true;
        Services.Prefs.SetInt(BindDoneKey("dvid"), 1);
        StoreCredentials();
        Connect();

        Answer("user.login", code);

        Assert.Equal([2, 2], Packets.Select(packet => packet.Length));
        Assert.Equal(["user.login", "attr.getAll", REGISTER, "attr.getAll"], SentTypes);
        Assert.Equal((null, null), StoredCredentials);
        Assert.False(Auth.GetBinding<FacebookBinding>()!.IsBindDone);
        Assert.Empty(Services.Prefs.Values);
    }

    [Fact]
    public void A_busy_account_is_tried_four_more_times_and_then_given_up()
    {
        StoreCredentials();
        Connect();

        for (int attempt = 1; attempt <= 4; attempt++)
        {
            Answer("user.login", attempt % 2 == 0 ? "userOnline" : "logoutInProgress");
            Services.Advance(attempt * 1000 - 1);
            Assert.Equal(attempt, Packets.Count);
            Services.Advance(1);
        }

        Assert.Empty(Failures);
        Answer("user.login", "userOnline");
        Assert.Equal([false], Failures);
    }

    [Fact]
    public void A_refused_registration_is_silent_but_a_refused_login_disconnects()
    {
        Connect();
        Answer(REGISTER, "gameServersOffline");
        Assert.True(Communicator.Connected);

        StoreCredentials();
        Auth.Authorize();
        Answer("user.login", "gameServersOffline");

        Assert.Equal([false], Failures);
        Assert.Equal(1, Services.Log.Count("Unexpected error code: gameServersOffline"));
        Assert.Equal((0, ("old-id", "old-key")), (mLogins, StoredCredentials));
    }

    [Fact]
    public void A_connection_lost_during_the_login_is_still_restored()
    {
        StoreCredentials();
        Connect();

        Wire.Close();
        Services.Advance(1000);
        Wire.Open();
        Answer("user.login");

        Assert.Equal(1, mLogins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ids_that_were_gathered_for_a_lost_connection_do_not_register_a_second_account(bool reportedFirst)
    {
        var fetcher = Auth.GetBinding<AdvertisingIdBinding>()!.Fetcher!;
        var firstId = new TaskCompletionSource<string>();
        int asked = 0;
        Services.AdvertisingId = () => new(Interlocked.Increment(ref asked) == 1 ? firstId.Task.Result : "second");
        Connect();
        Services.RunUntil(() => asked == 1);
        Wire.Close();
        Services.Advance(1000);

        Wire.Establish();
        if (reportedFirst)
        {
            Wire.Open();
            Services.RunUntil(() => Packets.Count > 0);
        }

        firstId.SetResult("first");
        Services.RunUntil(() => fetcher.Value == "first");
        if (!reportedFirst)
            Wire.Open();

        Assert.Equal([REGISTER], SentTypes);
    }

    [Fact]
    public void The_delay_after_a_busy_answer_ends_with_its_connection()
    {
        StoreCredentials();
        Connect();
        Answer("user.login", "userOnline");

        Wire.Close();
        Connect();
        Services.Advance(1000);

        Assert.Equal(["user.login", "user.login"], SentTypes);
    }

    [Fact]
    public void The_login_leaves_although_a_handler_of_its_request_throws()
    {
        Auth.LoginRequested += () => throw new InvalidOperationException();

        Connect();

        Assert.Equal([REGISTER], SentTypes);
        Assert.False(Communicator.BatchMode);
    }

    [Theory]
    [InlineData("ok", "{'uid':'new-id','password':'new-key'}", true)]
    [InlineData("ok", "{'uid':'new-id'}", false)]
    [InlineData("wrongToken", "{'uid':'new-id','password':'new-key'}", false)]
    public void A_restore_token_changes_the_account_only_with_whole_credentials(string code, string data, bool restored)
    {
        var binding = Auth.GetBinding<FacebookBinding>()!;
        binding.IsBindDone = true;
        LogIn();
        bool? result = null;

        Auth.ClaimRestoreToken("t0ken", success => result = success);
        Answer("auth.restore", code, data);

        Assert.Equal($"{{'ckey':'{CLIENT_KEY}','token':'t0ken'}}", DataSent("auth.restore"));
        Assert.Equal(restored ? ("new-id", "new-key") : ("old-id", "old-key"), StoredCredentials);
        Assert.Equal((restored, restored ? 0 : 7, !restored), (result, Auth.UserID, binding.IsBindDone));

        string reported = string.Concat(Services.Analytics.Events.SelectMany(properties => properties.Values));
        Assert.DoesNotMatch("old-id|old-key|new-id|new-key|t0ken|" + CLIENT_KEY, Services.Log.Text + reported);
    }
}

using System.Reflection;
using Quibra.ads;
using Quibra.analytics.gameevents;
using Quibra.Desktop;
using Quibra.Framework;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Services;

/// <summary>The service objects of the main scene without the game around them, on recorded SDKs.</summary>
internal sealed class ServicesRig : HeadlessHost
{
    public const int BANNER_LEVEL = 8;
    public const int REWARDED_INTERVAL = 90;

    // Every gate has a level of its own, so that one cannot pass for another.
    private const string CONFIG = """
        {
          "InterstitialsLevelStart": {
            "ADStartShowOnLevel_StartLevelStart": 3, "ADStartShowOnLevel_GameRestart": 4,
            "ADStartShowOnLevel_GameNextLevel": 5, "ADStartShowOnLevel_PauseResumeRestart": 6
          },
          "BannerAdsShowAtLevel": 8, "AdShowIntervalInterstitialByRewarded": 90, "Amplitude_UsersPercentage": 100,
          "ConfigVersion": 7, "GDPRShowPopupByApplovin": 1,
          "ParamsOnStart": { "hintCount": 3, "shuffleCount": 2, "boosterImagesCount": 1 }
        }
        """;

    private ServicesRig(Func<Host, Host>? configure)
        : base(configure: host => (configure?.Invoke(host) ?? host).WithResource("platforms/android/GameConfig", CONFIG))
    {
        Services = StandIns.Create(new DesktopSettings { Ads = AdsMode.All }) with { Mediation = Mediation };
    }

    public ScriptedMediation Mediation { get; } = new();

    public RecordedSdks Recorded { get; } = new();

    /// <summary>May be changed until <see cref="LoadPlayer"/>.</summary>
    public OutsideServices Services { get; set; }

    public static void Use(Action<ServicesRig> test, Func<Host, Host>? configure = null) => Isolated.Run(() =>
    {
        using var rig = new ServicesRig(configure);
        test(rig);
    });

    /// <summary>Sets a state that only a part of the game outside this rig can reach.</summary>
    public static void Force<TOwner>(string property, object value, TOwner? target = null) where TOwner : class =>
        Force(typeof(TOwner), property, value, target);

    public static void Force(Type owner, string property, object value, object? target = null)
    {
        PropertyInfo? found = owner.GetProperty(property);
        Assert.NotNull(found);
        found.SetValue(target, value);
    }

    public static void MarkFetched() => Force<Config>(nameof(Config.Fetched), true, TestLogic.Instance);

    /// <summary>Asks for an ad; the list gets every answer.</summary>
    public static List<AdShowResTypes> Request(
        PlacementId placement, GlobalGameData.RewardTypes reward = GlobalGameData.RewardTypes.None)
    {
        List<AdShowResTypes> answers = [];
        AdsManager.ShowAd(placement, reward, 1, answers.Add);
        return answers;
    }

    /// <summary>Attaches the SDKs and loads the player's state and the settings.</summary>
    public void LoadPlayer(int level = 20)
    {
        var keys = new SdkKeys
        {
            Mediation = "ads-key",
            ProductAnalyticsLive = "live-key",
            ProductAnalyticsTest = "test-key",
            Push = "push-id",
        };
        Startup.Connect(new GameSettings { Keys = keys }, Recorded.Watch(Services));
        Scenes.Add(new PrefsHelper());
        LocalizationManager.Init();
        GlobalGameData.Init();
        RunUntil(() => GlobalGameData.Inited);
        AwaitOutside(() => TestLogic.Instance.Initialized);
        GlobalGameData.Level = level;
        MiniGameController.MiniGameEnable = false;
    }

    /// <summary>Adds the service objects and wires them as the main scene does, with the record as a second sink.</summary>
    public void AddServices(IAdsProviderFactory? factory = null)
    {
        var popup = new Popup("Consent", "", Palette.Blue, 600);
        GDPRScreen consent = popup.With(new GDPRScreen
        {
            policyBtn = popup.Add(Ui.Button("", Palette.Blue).At(0, 180)),
            termsBtn = popup.Add(Ui.Button("", Palette.Blue)),
            yesBtn = popup.Add(Ui.Button("", Palette.Green).At(0, -180)),
        });
        Scenes.Add(consent);
        Scenes.Add(ConnectivityView.Build());
        Scenes.Root.Add(ServicesView.Build(consent));
        Find<GameEventsAnalyticsManager>().SetupDI([Find<AMPManager>(), Recorded]);
        Find<AdsManager>().SetupDI(factory ?? new AdsProviderFactory());
        Step(3);
    }

    public void OpenTrackingGate()
    {
        Scenes.Add(TrackingPopupView.BuildGate());
        Step(2);
    }

    /// <summary>The whole start, up to a running mediation SDK, with nothing left on the record.</summary>
    public void Start(int level = 20, IAdsProviderFactory? factory = null)
    {
        LoadPlayer(level);
        AddServices(factory);
        OpenTrackingGate();
        Mediation.FinishInit();
        AwaitOutside(() => FirebaseHelper.Available);
        Step(3);
        Recorded.Take();
    }

    /// <summary>Shows an ad and lets it run to its end.</summary>
    public void Watch(PlacementId placement)
    {
        List<AdShowResTypes> answers = Request(placement);
        Mediation.Rewarded.Reward();
        (placement.AdType() == AdTypes.Rewarded ? Mediation.Rewarded : Mediation.Interstitial).Close();
        RunUntil(() => answers.Count > 0);
    }

    /// <summary>Lets a frame deliver what is queued, then takes from the record.</summary>
    public List<string> Take(params string[] prefixes)
    {
        Step();
        return Recorded.Take(prefixes);
    }

    /// <summary>Moves the date without running frames.</summary>
    public void Skip(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public T Find<T>() where T : class => Assert.Single(Scenes.FindAll<T>(includeInactive: true));
}

using Quibra.ads;
using Quibra.Framework;
using Quibra.game;

namespace Quibra;

/// <summary>Decides whether the game must show its own consent screen, shows it, and remembers an acceptance.</summary>
public sealed class GDPRManager : Component
{
    private const string SAVEDATA_GDPR_ACCEPTED = "savedata_gdpr_accepted";
    private const string SAVEDATA_NEED_SHOW_GDPR = "savedata_need_show_gdpr";

    private static GDPRManager? s_Instance;
    private static bool? s_Accepted;

    // The screen keeps only its latest callback, so the flows that wait for it are kept here and answered together.
    private Action<bool>? mWaitingFlows;

    public static bool Inited { get; private set; }

    /// <summary>Whether consent had been stored when this was first read.</summary>
    public static bool IsAccepted => s_Accepted ??= Prefs.GetInt(SAVEDATA_GDPR_ACCEPTED) == 1;

    public required GDPRScreen gdprPopup { get; init; }

    /// <summary>Waits for the consent service, shows the screen if it is needed, and calls back once with the answer.</summary>
    public static void ShowGDPR(GDPRShowTypes showType, Action<bool>? acceptRes)
    {
        GDPRManager manager = s_Instance ?? throw new InvalidOperationException("The scene has no consent manager.");
        manager.ShowGDPRPopup(showType, acceptRes).Forget();
    }

    /// <summary>Marks a new player, who has to be asked unless the consent service says otherwise.</summary>
    public static void SetNeedShowGDPR()
    {
        Store(SAVEDATA_NEED_SHOW_GDPR);
        Inited = true;
    }

    /// <summary>Records consent for a player who was never marked as one to be asked.</summary>
    public static void SetAccepted()
    {
        if (!Prefs.HasKey(SAVEDATA_NEED_SHOW_GDPR))
            Store(SAVEDATA_GDPR_ACCEPTED);
        Inited = true;
    }

    /// <summary>Marks the question as dealt with, for this run only.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public static void SetAcceptedForNow() => Inited = true;

    protected override void OnCreated() => s_Instance = this;

    private static void Store(string flag)
    {
        Prefs.SetInt(flag, 1);
        Prefs.Save();
    }

    private static string? ReasonNotToAsk(Action<string> log)
    {
        if (AdsManager.Consent is { ConsentGranted: true })
            return "Consent is already given";

        if (!GlobalGameData.GDPRShowPopupByApplovin)
        {
            log("GDPRShowPopupByApplovin == 0");
            return LocalizationManager.TOSisActiveForCurLocale ? null : "TOSisActiveForCurLocale == false";
        }

        if (Prefs.HasKey(SAVEDATA_GDPR_ACCEPTED))
            return "SAVEDATA_GDPR_ACCEPTED";
        return Prefs.HasKey(SAVEDATA_NEED_SHOW_GDPR) ? null : "no key SAVEDATA_NEED_SHOW_GDPR ";
    }

    private async Task ShowGDPRPopup(GDPRShowTypes showType, Action<bool>? acceptRes)
    {
        Write("waiting for consent status");
        await Frames.Until(() => AdsManager.Consent is { ConsentStatusReady: true });
        Write("consent status is ready");

        if (ReasonNotToAsk(Write) is { } reason)
        {
            Write(reason);
            acceptRes?.Invoke(true);
            return;
        }

        Write("needShowOnFinishLevel1:False");
        Write("Going to show");
        mWaitingFlows += accepted =>
        {
            Write($"Show Done; res:{accepted}");
            if (accepted)
                Store(SAVEDATA_GDPR_ACCEPTED);
            acceptRes?.Invoke(accepted);
        };
        gdprPopup.Show(accepted => OneShot.Take(ref mWaitingFlows)?.Invoke(accepted));

        void Write(string message) => Log.Info($"[GDPRManager::ShowGDPRPopup::type:{showType}] {message}");
    }
}

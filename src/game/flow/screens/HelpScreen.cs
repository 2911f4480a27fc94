/*
 * Opens the help page and reports its showing and closing to analytics. The close event does not
 * wait for the animation, and BindWhileOpen keeps a second OK press from sending it again.
 */
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>The page that explains the rule, the bombs and the boosters.</summary>
public sealed class HelpScreen : BaseScreen
{
    public required Button okBtn { get; init; }

    public void Show()
    {
        SendEvent__popup_show(PopupShowTypes.faq, PopupShowStatus.show);
        showScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(okBtn, onOkClick);
    }

    private void onOkClick()
    {
        hideScreen();
        SendEvent__popup_show(PopupShowTypes.faq, PopupShowStatus.close);
    }
}

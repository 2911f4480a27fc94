/*
 * Fills a reusable popup with the caller's title and text and closes it on OK. The callback goes
 * to hideScreen, so it runs once the object is inactive, and each Show replaces the former one,
 * even with null.
 */
namespace Quibra.game;

/// <summary>A title, a text and an OK button.</summary>
public sealed class InfoPopupScreen : BaseScreen
{
    private Action? mOnHideComplete;

    public required Button okBtn { get; init; }

    public required Label titleText { get; init; }

    public required Label descrText { get; init; }

    public void Show(string titletext, string descriptiontext, Action? onHideComplete)
    {
        titleText.Text = titletext;
        descrText.Text = descriptiontext;
        mOnHideComplete = onHideComplete;
        showScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(okBtn, onOkClick);
    }

    private void onOkClick() => hideScreen(mOnHideComplete);
}

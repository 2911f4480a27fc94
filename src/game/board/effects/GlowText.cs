/*
 * Mirrors one text on two labels and flashes the glowing one by fading it from opaque to clear,
 * then switching it off.
 */
namespace Quibra.game;

/// <summary>A text with a second, glowing layer that can flash.</summary>
public sealed class GlowText : Component
{
    private Sequence? seq;

    public required Label mainText { get; init; }

    public required Label glowText { get; init; }

    public void SetText(string text) => mainText.Text = glowText.Text = text;

    public void GlowAnim()
    {
        glowText.SetActive(true);
        glowText.Alpha = 1;
        NewSequence(ref seq).Append(glowText.FadeTo(0, 0.5f, Ease.Linear)).OnComplete(HideGlow);
    }

    /// <summary>
    /// Disabling may cut a fade short, which would leave the glow showing half faded.
    /// </summary>
    protected override void OnDisabled() => HideGlow();

    private void HideGlow() => glowText.SetActive(false);
}

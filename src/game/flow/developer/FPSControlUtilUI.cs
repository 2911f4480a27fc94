/*
 * Both buttons lead to Change, which updates the stored rate, applies it to the engine and
 * rewrites the label.
 */
using Quibra.game;

namespace Quibra;

/// <summary>Lets a developer step the target frame rate between 30 and 60.</summary>
public sealed class FPSControlUtilUI : Component
{
    private const int STEP = 5;

    public required Label fpscountText { get; init; }

    public required Button upBtn { get; init; }

    public required Button downBtn { get; init; }

    protected override void OnCreated()
    {
        ShowRate();
        upBtn.OnClick.Add(() => Change(STEP));
        downBtn.OnClick.Add(() => Change(-STEP));
    }

    private void Change(int step)
    {
        // The sum is clamped before it is stored, so 60 + 5 stays 60 and 30 - 5 stays 30.
        Time.TargetFrameRate = GlobalGameData.FPS = Math.Clamp(GlobalGameData.FPS + step, 30, 60);
        ShowRate();
    }

    private void ShowRate() => fpscountText.Text = $"CurFPS: {GlobalGameData.FPS}";
}

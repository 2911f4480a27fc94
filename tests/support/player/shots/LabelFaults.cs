using Quibra.game;

namespace Quibra.Testing.Player;

/// <summary>Finds the texts on screen that a player could not read, or that show through a popup opened over them.</summary>
public static class LabelFaults
{
    private const float SMALLEST_SHARE = 0.6f;

    private static readonly string[] s_Unfinished = ["key_not_found", "{0}", "XXX"];

    public static IEnumerable<string> OnScreen()
    {
        List<Label> labels = Scenes.FindAll<Label>().FindAll(IsVisible);
        List<BaseScreen> popups = Scenes.FindAll<BaseScreen>().FindAll(screen => screen is { IsOpen: true, windowRt: not null });
        foreach ((int i, Label label) in labels.Index())
        {
            if (s_Unfinished.Any(mark => label.Text.Contains(mark, StringComparison.Ordinal)))
                yield return $"\"{label.Text}\" is not a finished text";
            if (label.FittedSize < SMALLEST_SHARE * label.Style.Size)
                yield return $"\"{label.Text}\" shrank from {label.Style.Size:0} to {label.FittedSize:0}";
            foreach (Label other in labels.Take(i).Where(other => Collide(label, other)))
                yield return $"\"{label.Text}\" overlaps \"{other.Text}\"";
            if (PopupAbove(label, popups) is { } above)
                yield return $"\"{label.Text}\" shows beside {above.GetType().Name}, which opened over it";
        }
    }

    // A popup hides the one that it opens over; a text of that one beside it reads as a second title.
    private static BaseScreen? PopupAbove(Label label, List<BaseScreen> popups)
    {
        if (Lineage(label).SelectMany(member => member.Components).OfType<BaseScreen>().FirstOrDefault() is not { } own)
            return null;
        Rect ink = InkOf(label);
        return popups.Find(above => OrderOf(above) > OrderOf(own) && !Covers(above.windowRt!, ink));
    }

    // The window's ribbon and buttons stand out beyond its edge and hide what is behind them too.
    private static bool Covers(SceneObject window, Rect ink) =>
        window.Children.Where(part => part.IsActive).Prepend(window).Any(part => Bounds.OnCanvas(part).Holds(ink));

    private static int OrderOf(Component component) =>
        Lineage(component).SelectMany(member => member.Components).OfType<Canvas>().FirstOrDefault()?.Order ?? 0;

    private static bool IsVisible(Label label) => label is { IsLive: true, Text.Length: > 0, Alpha: > 0 }
        && !Lineage(label).SelectMany(member => member.Components)
            .Any(part => part is Canvas { Enabled: false } or CanvasGroup { Alpha: 0 });

    // A popup may cover what lies behind it, and a glow is the same text laid over itself.
    private static bool Collide(Label one, Label other)
    {
        (Rect first, Rect second) = (InkOf(one), InkOf(other));
        return SheetOf(one) == SheetOf(other) && first != second && first.Overlaps(second);
    }

    // A line's box is a little taller than its letters.
    private static Rect InkOf(Label label) => Bounds.OnCanvas(label.Owner, label.TextRect.Grown(-0.1f * label.FittedSize));

    private static SceneObject? SheetOf(Label label) =>
        Lineage(label).FirstOrDefault(member => member.Components.Any(part => part is Canvas or BaseScreen));

    private static IEnumerable<SceneObject> Lineage(Component component)
    {
        for (SceneObject? member = component.Owner; member is not null; member = member.Parent)
            yield return member;
    }
}

namespace Quibra.game.scenes;

/// <summary>The frame that all dialogs share: a backdrop, a cream window and a title ribbon. It starts switched off.</summary>
public sealed class Popup
{
    public const float WIDTH = 860;

    /// <summary>The widest that a text or a button inside should be.</summary>
    public const float INNER_WIDTH = 720;

    /// <summary>How far a title ribbon stands above the window's upper edge.</summary>
    public const float RIBBON_RISE = RIBBON_HEIGHT / 2 - RIBBON_DROP;

    private const float RIBBON_WIDTH = 640;
    private const float RIBBON_HEIGHT = 150;
    private const float RIBBON_DROP = 6;

    /// <param name="titleKey">An empty key leaves the title to the code.</param>
    public Popup(string name, string titleKey, Color accent, float height)
    {
        Root = Ui.Group(name).Hidden();
        Backdrop = Root.Add(Ui.Backdrop());
        Window = Root.Add(Ui.Image(Slab.Panel, WIDTH, height).Named("Window")).Owner;
        Title = AddRibbon(titleKey, accent);
    }

    public SceneObject Root { get; }

    public Image Backdrop { get; }

    /// <summary>What scales in and out; its children are placed from its middle.</summary>
    public SceneObject Window { get; }

    public Label Title { get; }

    public SceneObject TitleRibbon => Title.Owner.Parent ?? Title.Owner;

    /// <summary>Adds a ribbon that keeps to the window's upper edge, and returns its text.</summary>
    public Label AddRibbon(string titleKey, Color accent)
    {
        var shape = new Slab(accent, Radius: 64, Lip: 12) { Sheen = 0 };
        SceneObject ribbon = Window.Add(Ui.Image(shape, RIBBON_WIDTH, RIBBON_HEIGHT).At(0, -RIBBON_DROP)).Owner;
        ribbon.Anchor = new Vector2(0.5f, 1);
        return ribbon.Add(Ui.Text(titleKey, Styles.Lifted(72), RIBBON_WIDTH - 80, RIBBON_HEIGHT - 30, Color.White).At(0, 6));
    }

    public T Add<T>(T part) where T : Component => Window.Add(part);

    public SceneObject Add(SceneObject part) => Window.Add(part);

    /// <summary>Running text across the window.</summary>
    public Label AddText(string key, float y, float height) => Add(Ui.Text(key, Styles.Body(), INNER_WIDTH, height).At(0, y));

    /// <summary>A cross on the upper right corner.</summary>
    public Button AddCloseButton() =>
        Add(Ui.RoundButton(GlyphKind.Cross, Palette.Alert, 104).At(WIDTH / 2 - 24, Window.Size.Y / 2 - 24));

    /// <summary>Puts the screen's behaviour on the root; a <see cref="BaseScreen"/> gets the backdrop and the window.</summary>
    public T With<T>(T screen) where T : Component
    {
        if (screen is BaseScreen animated)
            (animated.backgroundFaderImg, animated.windowRt) = (Backdrop, Window);
        return Root.With(screen);
    }
}

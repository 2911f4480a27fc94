/*
 * Builds the settings and pause popup once, with every row it may need, and lays it out each time
 * it is shown. Build hands the parts to OptionsScreen, which shares the root with the layout
 * callback. That callback reads which parts are active, spreads the buttons with ShareWidth, then
 * sizes the window and places the rows with Stack. Parts must therefore be switched on or off
 * before it runs; a later change stays without a new layout until the next showing.
 */
namespace Quibra.game.scenes;

/// <summary>The look of the settings and the pause menu: a window as tall as the rows that are switched on.</summary>
public static class OptionsScreenView
{
    private const float TOP_MARGIN = 118;
    private const float BOTTOM_MARGIN = 44;
    private const float GAP = 36;

    public static OptionsScreen Build()
    {
        // The height can be 0 because Stack sets it before use; the ribbons are anchored to the
        // upper edge and follow it.
        var popup = new Popup("Options", "key_pause_title", Palette.Blue, height: 0);
        // This second ribbon lies exactly on the popup's own, and the screen gets both, one for
        // the game and one for the menu.
        Label menuTitle = popup.AddRibbon("key_options", Palette.Purple);
        SceneObject rows = popup.Add(Ui.Group("Rows"));

        ToggleBtn sounds = rows.Add(Switch("key_options_sounds", Pictures.Sound));
        ToggleBtn music = rows.Add(Switch("key_options_music", Pictures.Music));
        ToggleBtn vibration = rows.Add(Switch("key_options_vibration", Pictures.Vibration));
        ToggleBtn timer = rows.Add(Switch("key_options_timer", Pictures.Clock));
        SceneObject levelControl = rows.Add(DeveloperControlsView.LevelJump());
        SceneObject fpsControl = rows.Add(DeveloperControlsView.FrameRate());
        SceneObject adControls = rows.Add(Row("AdControls", 110));

        SceneObject actions = rows.Add(Row("Actions", 190));
        Button restart = actions.Add(Ui.Button("key_restart", Palette.Orange, 342, 140).At(0, -12));
        Button help = actions.Add(Ui.Button("key_help", Palette.Blue, 342, 140).At(0, -12));
        Button ok = rows.Add(Row("Confirm", 176)).Add(Ui.Button("", Palette.Green, Popup.INNER_WIDTH, 152).Named("Ok"));
        (Button privacy, Button terms) = DialogViews.LegalLinks(rows.Add(Row("Links", 96)), y: 0);

        popup.Root.WhenShown(() =>
        {
            // An active restart button marks a pause within a game, where the button continues
            // instead of confirming.
            ok.Caption.Text = LocalizationManager.GetLoca(restart.Owner.IsActive ? "key_continue" : "key_ok");
            ShareWidth(actions);
            ShareWidth(adControls);
            Stack(rows, popup.Window);
        });

        return popup.With(new OptionsScreen
        {
            titleBGGame = popup.TitleRibbon,
            titleBGMenu = menuTitle.Owner.Parent ?? menuTitle.Owner,
            soundsToggle = sounds,
            musicToggle = music,
            vibroToggle = vibration,
            timerToggle = timer,
            timerToggleGO = timer.Owner,
            levelControlGO = levelControl,
            fpsControlGO = fpsControl,
            adsDebug = adControls.Add(DeveloperControlsView.AdsTestSuite()),
            bannerOffonBtn = adControls.Add(DeveloperControlsView.BannerSwitch()),
            restartBtn = restart,
            helpBt = help,
            okBtn = ok,
            policyPrivacyBtn = privacy,
            termsBtn = terms,
        });
    }

    internal static SceneObject Row(string name, float height) => Ui.Box(name, Popup.INNER_WIDTH, height);

    private static ToggleBtn Switch(string key, Sprite icon)
    {
        SceneObject row = Row(key, 134);
        row.Add(Ui.Image(icon, 88).At(-305, 0));
        row.Add(Ui.Text(key, Styles.Heavy(56) with { Align = TextAlign.Left }, 390, 90).At(-35, 0));
        // Both tracks lie in the same place and differ in colour and knob side; ToggleBtn gets the
        // pair.
        return row.With(new ToggleBtn { OnBtn = row.Add(Track(Palette.Green, 46)), OffBtn = row.Add(Track(Palette.Stone, -46)) });

        Button Track(Color color, float knobX)
        {
            Button track = Ui.Pressable(Ui.Image(new Plate(color), 182, 92)).Named($"{key}_switch").At(264, 0);
            track.Owner.Add(Ui.Image(new Plate(Color.White), 74).At(knobX, 0));
            return track;
        }
    }

    private static void ShareWidth(SceneObject row)
    {
        SceneObject[] shown = [.. row.Children.Where(child => child.IsActive)];
        // One GAP is added to the width because n buttons have only n - 1 gaps. In a row of 720,
        // two buttons get a pitch of 378, a width of 342 and centres at -189 and 189; a single one
        // gets the full 720 at 0.
        float pitch = (row.Size.X + GAP) / Math.Max(shown.Length, 1);
        foreach ((int i, SceneObject button) in shown.Index())
        {
            button.Size = button.Size with { X = pitch - GAP };
            button.At((i - (shown.Length - 1) / 2f) * pitch, button.Position.Y);
        }
    }

    private static void Stack(SceneObject rows, SceneObject window)
    {
        // A row whose children are all switched off takes no space, even if the row itself is
        // active.
        SceneObject[] shown = [.. rows.Children.Where(row => row.IsActive && row.Children.Any(part => part.IsActive))];
        // Positions count from the window's middle. With only the rows of 176 and 96, the window
        // is 434 high, top starts at 99, and the rows are centred at 11 and -125, leaving 44
        // below.
        window.Size = window.Size with { Y = TOP_MARGIN + shown.Sum(row => row.Size.Y) + BOTTOM_MARGIN };
        float top = window.Size.Y / 2 - TOP_MARGIN;
        foreach (SceneObject row in shown)
        {
            row.At(0, top - row.Size.Y / 2);
            top -= row.Size.Y;
        }
    }
}

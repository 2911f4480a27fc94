/*
 * Sends clicks and keys through a headless host and checks who receives them. Pressable makes
 * buttons that note their name in the Journal when clicked, and Feeler notes the raw presses and
 * releases. Expect then compares the entries in order and empties the Journal for the next step.
 */
namespace Quibra.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void The_topmost_hit_gets_the_click_by_sibling_order_layer_and_canvas()
    {
        Canvas sheet = Scenes.Add(new Canvas { Order = 1 });
        Button first = Pressable(sheet.Owner, "first"), second = Pressable(sheet.Owner, "second");
        Pressable(Scenes.Root, "behind the canvas");

        // All three buttons lie on the same spot, and the click goes to that spot, not to the
        // button passed in. Each step changes one rule of order: later sibling, brought to front,
        // higher layer, canvas switched off.
        Host.Click(first);
        first.Owner.BringToFront();
        Host.Click(first);
        second.Owner.Layer = 1;
        Host.Click(first);
        sheet.Enabled = false;
        Host.Click(first);

        Expect("second", "first", "second", "behind the canvas");
        Assert.True(first.IsLive);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_one_interactable_button()
    {
        Button button = Pressable(Scenes.Root, "click");
        button.OnClick.Add(Note("second listener"));
        button.Owner.With(new Feeler(Journal));
        Vector2 on = HeadlessHost.CentreOf(button.Owner);

        Host.Click(on);
        Expect("down", "up", "click", "second listener");

        // Three attempts that must not click: released elsewhere, focus lost in between, and not
        // interactable. The listener still hears one down and one up for each, even where both the
        // lost focus and the release could end the press.
        Host.Runtime.Pointer.Down(on);
        Host.Runtime.Pointer.Up(Vector2.Zero);
        Host.Runtime.Pointer.Down(on);
        Host.Runtime.SetFocus(false);
        Host.Runtime.Pointer.Up(on);
        button.Interactable = false;
        Host.Click(on);
        Expect("down", "up", "down", "up", "down", "up");
    }

    [Fact]
    public void Hits_follow_mirroring_and_rotation_and_miss_what_is_scaled_to_nothing()
    {
        // From its pivot the bar spans x from 0 to 400. Mirroring makes that -400 to 0, and the
        // quarter turn moves it to y from -400 to 0. So (0, 1) misses and (0, -1) hits.
        SceneObject bar = Pressable(Scenes.Root, "bar").Owner;
        (bar.Size, bar.Pivot, bar.Scale, bar.Rotation) = (new Vector2(400, 20), new Vector2(0, 0.5f), new Vector2(-1, 1), 90);

        Host.Click(Camera.WorldToScreen(new Vector2(0, 1)));
        Expect();
        Host.Click(Camera.WorldToScreen(new Vector2(0, -1)));
        Expect("bar");
        // At scale 0 even the pivot point itself is no hit.
        bar.SetScale(0);
        Host.Click(Camera.WorldToScreen(Vector2.Zero));
        Expect();
    }

    [Fact]
    public void A_focused_field_takes_the_keys_and_a_slider_follows_the_pointer()
    {
        Image box = Square(Scenes.Root, x: -300), stars = Square(Scenes.Root, 500, x: 250);
        box.ReceivesPointer = stars.ReceivesPointer = true;
        Label label = box.Owner.With(new Label(new TextStyle(new Font("bold"), 40)));
        TextInput field = box.Owner.With(new TextInput { Label = label });
        field.OnSubmit.Add(() => Journal.Add(field.Text));
        Slider slider = stars.Owner.With(new Slider { Fill = stars, WholeNumbers = true, Interactable = true });
        slider.SetRange(0, 5);

        Host.Click(box);
        Host.Runtime.Keyboard.Type("123");
        Host.Runtime.Keyboard.Press(Key.A);
        // The focused field has taken the key, so the game must not see it.
        Assert.False(Input.KeyWentDown(Key.A));
        Host.Press(Key.Backspace);
        Host.Press(Key.Enter);
        Expect("12");

        // The point is 110 of 500 units from the left edge, which is 1.1 on the scale of 0 to 5.
        // The slider goes up to the next whole number, 2, and fills 2/5.
        Host.Click(Camera.WorldToScreen(stars.Owner.ToWorld(new Vector2(-140, 0))));
        Assert.Equal((2, 0.4f), (slider.Value, stars.FillAmount));
    }

    private Button Pressable(SceneObject parent, string name)
    {
        Image face = Square(parent);
        face.ReceivesPointer = true;
        Button button = face.Owner.With(new Button());
        button.OnClick.Add(Note(name));
        return button;
    }

    private sealed class Feeler(List<string> journal) : Component, IPointerListener
    {
        public void OnPointerDown(Vector2 screenPoint) => journal.Add("down");

        public void OnPointerUp(Vector2 screenPoint) => journal.Add("up");
    }
}

/*
 * Drives components through creation, activation, scene loads and quitting on a headless host, and
 * checks the order of their callbacks. A Probe writes its name and the callback into the Journal,
 * and Expect compares that with a list. An Expect covers what was noted since the one before it,
 * so the steps of a test build on each other. Nothing frame-bound happens until Host.Step runs.
 */
namespace Quibra.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void A_component_is_created_inside_the_add_and_started_before_its_first_frame()
    {
        Probe probe = Scenes.Add(new Probe(Journal, "a") { NotesFrames = true });
        Expect("a created", "a enabled");

        Host.Step(2);
        Expect("a started", "a frame", "a frame");

        // Destroy takes effect later: the object still gets one whole frame, then is disabled and
        // destroyed. The second step adds nothing to the journal.
        probe.Owner.Destroy();
        Assert.False(probe.IsDestroyed);
        Host.Step(2);
        Expect("a frame", "a disabled", "a destroyed");
        Assert.False(probe.Exists());
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_and_disabling_cascades()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Probe child = parent.Add(new Probe(Journal, "child"));
        Scenes.Root.Add(parent);
        Host.Step();
        Expect();
        Assert.Null(Scenes.Find<Probe>());
        Assert.Same(child, Scenes.Find<Probe>(includeInactive: true));

        // Switching on, off and on without a frame between gives one creation but two enablings.
        // The start waits for the step and comes once. The child's own flag stays true throughout,
        // as its parent alone was switched.
        parent.SetActive(true);
        parent.SetActive(false);
        Assert.True(child.Owner.IsActive);
        Assert.False(child.Owner.IsActiveInHierarchy);
        parent.SetActive(true);
        Host.Step();
        Expect("child created", "child enabled", "child disabled", "child enabled", "child started");
    }

    [Fact]
    public void A_callback_may_deactivate_or_destroy_its_own_object_or_fail()
    {
        // Lets the exception from "bad" end up in the log instead of failing the test, so that
        // "last" can be seen to start after it.
        Host.FailsOnException = false;
        var scene = new SceneObject("scene");
        scene.Add(new Probe(Journal, "shy") { On = { ["created"] = self => self.SetActive(false) } });
        scene.Add(new Probe(Journal, "gone") { On = { ["enabled"] = self => self.Owner.DestroyNow() } });
        scene.Add(new Probe(Journal, "bad") { On = { ["started"] = _ => throw new InvalidOperationException("boom") } });
        scene.Add(new Probe(Journal, "last"));
        Scenes.Root.Add(scene);
        Host.Step();

        Expect(
            "shy created", "gone created", "gone enabled", "gone disabled", "gone destroyed",
            "bad created", "bad enabled", "last created", "last enabled", "bad started", "last started");
        Assert.True(Host.Logged("boom"));
    }

    [Fact]
    public void A_scene_load_keeps_only_what_asked_to_be_kept()
    {
        SceneObject first = Scenes.Root.Add(new SceneObject("first"));
        first.Add(new Probe(Journal, "old"));
        // Add puts the probe on an object of its own below "first", so this keeps that object and
        // not "first" with its "old" probe.
        first.Add(new Probe(Journal, "kept")).Owner.KeepAcrossScenes();
        Scenes.Register("second", () => new SceneObject("second").With(new Probe(Journal, "new")).Owner);
        Scenes.Loaded += Journal.Add;
        Host.Step();
        Journal.Clear();

        // The load waits for the next step, hence the empty Expect. The old scene is gone before
        // the new one is created, and Loaded comes between enabling and starting.
        Scenes.LoadSoon("second");
        Expect();
        Host.Step();
        Expect("old disabled", "old destroyed", "new created", "new enabled", "second", "new started");
        Assert.Equal(2, Scenes.FindAll<Probe>().Count);
    }

    [Fact]
    public void Quitting_loses_the_focus_then_quits_then_saves()
    {
        Scenes.Add(new Probe(Journal, "a"));
        // The value is set while quitting and must still reach the file, so the save has to come
        // after these handlers.
        Application.Quitting += () => Prefs.SetInt("last", 7);
        Journal.Clear();

        Host.Runtime.Quit();

        Expect("a blur", "a quit");
        Assert.Contains("\"last\": 7", File.ReadAllText(Path.Combine(Application.DataFolder, "prefs.json")));
    }

    [Fact]
    public void Coordinates_convert_in_any_window_and_reparenting_can_keep_the_place()
    {
        Host.Resize(2000, 960);
        SceneObject board = Scenes.Root.Add(
            new SceneObject("board") { Size = new(400, 400), Scale = new(0.5f), Position = new(0, 192) });
        // The anchor is a corner of the 400 wide board, so the tile lies at (584 - 200, 200 - 200)
        // = (384, 0) from its centre. Scaled by 0.5 and moved by (0, 192), that is (192, 192), or
        // (1, 1) at 192 to a world unit. On screen it is half of that from the middle: (1000 + 96,
        // 480 + 96).
        SceneObject tile = board.Add(new SceneObject("tile") { Anchor = Vector2.Zero, Position = new(584, 200) });

        Assert.Equal(new Vector2(1, 1), tile.WorldPosition);
        Assert.Equal(new Vector2(1096, 576), tile.ScreenPosition);
        Assert.Equal(new Vector2(384, 0), board.FromScreen(tile.ScreenPosition));

        // The root does not scale, so the tile must take over the board's 0.5 to keep its looks.
        tile.SetParent(Scenes.Root, keepWorldPlace: true);
        Assert.Equal((new Vector2(1, 1), new Vector2(0.5f)), (tile.WorldPosition, tile.Scale));
    }
}

/*
 * Checks by screenshots and paint counts that the renderer's savings leave the picture unchanged.
 * The tests build scenes from Square, advance them with Host.Step and draw them with Host.Draw or
 * Host.Screenshot. Pictures are compared byte by byte, through LookAlike where smoothed edges may
 * differ a little. Counted notes its paints in the Journal, which Expect compares and empties.
 */
using System.Collections;
using SkiaSharp;

namespace Quibra.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Font s_Font = new("bold");

    [Fact]
    public void Repainting_only_the_changes_gives_the_same_pixels_as_repainting_everything()
    {
        // A fixed seed makes a failing round come back at the same number.
        var dice = new Random(5);
        CanvasGroup group = Scenes.Add(new CanvasGroup());
        // The squares are 300 wide but only 60 apart, so neighbours overlap and a change to one
        // uncovers parts of others. Half of them hang under the group, to be touched by its alpha
        // and its order too.
        List<Graphic> graphics = [.. Enumerable.Range(0, 8).Select(i => Square(i < 4 ? group.Owner : Scenes.Root, 300, i * 60 - 200))];
        foreach (Image image in graphics.Take(6).Cast<Image>())
            image.Sprite = new Picture("2b50");
        Label label = Square(group.Owner).Owner.With(new Label(new TextStyle(s_Font, 90) { Outline = Color.Black }));
        graphics.Add(label);

        // The last three ignore their target and change the label or the group. FillAmount does
        // nothing when the label is drawn as the target, since that is no Image.
        Action<Graphic>[] changes =
        [
            target => target.Owner.Position = new Vector2(dice.Next(-500, 500), dice.Next(-500, 500)),
            target => target.Owner.SetScale(dice.NextSingle() * 2),
            target => target.Owner.Rotation = dice.Next(3) * 20,
            target => target.Owner.SetActive(!target.Owner.IsActive),
            target => target.Owner.SendToBack(),
            target => target.Owner.Layer = dice.Next(2),
            target => target.Color = new Color(dice.NextSingle(), dice.NextSingle(), 1, dice.NextSingle()),
            target => (target as Image)?.FillAmount = dice.NextSingle(),
            _ => label.Text = $"Wj {dice.Next(1000)}",
            _ => group.Alpha = dice.NextSingle(),
            _ => group.Owner.SiblingIndex = dice.Next(5),
        ];

        for (int round = 0; round < 120; round++)
        {
            Host.Step();
            changes[dice.Next(changes.Length)](graphics[dice.Next(graphics.Count)]);
            using SKBitmap patched = Host.Screenshot();
            // No step lies between the two screenshots, so both show the same state and differ
            // only in how much was repainted.
            Host.Runtime.Renderer.RedrawAll();
            using SKBitmap whole = Host.Screenshot();
            Assert.True(LookAlike(patched.GetPixelSpan(), whole.GetPixelSpan()), $"They differ in round {round}.");
        }
    }

    [Fact]
    public void A_frame_heavy_enough_to_be_shared_among_cores_has_no_seams()
    {
        Host.Resize(1080, 1920);
        Image plain = Square(Scenes.Root, 1000);
        // A square turned by 90 degrees covers the same pixels as an upright one, so any
        // difference comes from the drawing.
        plain.Owner.Rotation = 90;
        using SKBitmap turned = Host.Screenshot();

        plain.Owner.Rotation = 0;
        using SKBitmap upright = Host.Screenshot();
        // The middle of the window must be white, or two blank pictures would pass as equal.
        Assert.Equal(SKColors.White, turned.GetPixel(540, 960));
        Assert.True(LookAlike(turned.GetPixelSpan(), upright.GetPixelSpan()));
    }

    [Fact]
    public void Pictures_new_in_the_same_frame_look_as_they_do_when_they_come_one_at_a_time()
    {
        string[] names = ["1f34e", "1f350", "1f34a", "1f34b", "1f34c", "1f349"];
        foreach ((string name, int index) in names.Select((name, index) => (name, index)))
        {
            // Step and draw belong inside the loop: they give each picture a frame of its own.
            Square(Scenes.Root, 150, index * 160 - 400).Sprite = new Picture(name);
            Host.Step();
            Host.Draw();
        }
        using SKBitmap oneByOne = Host.Screenshot();

        // A new window size forgets every bake, so that all six are made again in one frame.
        Host.Resize(1080, 1920);
        // Back to the size of the first screenshot, without which the bytes could not match.
        Host.Resize(540, 960);
        using SKBitmap together = Host.Screenshot();
        Assert.True(oneByOne.GetPixelSpan().SequenceEqual(together.GetPixelSpan()));
    }

    [Fact]
    public void A_still_frame_draws_nothing_and_allocates_nothing()
    {
        static IEnumerator Idle()
        {
            yield return Wait.Until(() => false);
        }

        // The routine and the task below wait for something that never comes, so the measured
        // frame includes the cost of checking on them.
        Square(Scenes.Root).StartRoutine(Idle());
        Frames.Until(() => false).Forget();
        // These steps and the first drawing get one-time work out of the way before the
        // measurement. That drawing must not be empty, which shows that IsEmpty can tell the
        // difference.
        Host.Step(2);
        Assert.False(Host.Draw().IsEmpty);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Runtime.Step();
        bool drawn = !Host.Draw().IsEmpty;
        // The counter is read before Assert.Equal is entered, so the assertion's own allocations
        // stay out.
        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, drawn));
    }

    [Fact]
    public void A_sprite_is_painted_once_for_a_whole_pop_in_and_again_for_a_new_window_size()
    {
        Image image = Square(Scenes.Root);
        image.Sprite = new Counted(Journal);
        image.Owner.SetScale(0);
        image.Owner.ScaleTo(1, 0.25f, Ease.OutBack);
        // Twenty frames at 60 a second last 0.33 seconds, longer than the 0.25 of the animation,
        // so the overshoot of OutBack is included.
        for (int frame = 0; frame < 20; frame++)
        {
            Host.Step();
            Host.Draw();
        }
        // A square of 200 units is 100 pixels wide here. A single entry means that no scale on the
        // way caused another paint.
        Expect("100 px");

        Host.Resize(1080, 1920);
        Host.Draw();
        Expect("200 px");
    }

    /// <summary>
    /// The second text can break at its space and keeps its size. The third is one long word, so
    /// shrinking is all that is left.
    /// </summary>
    [Theory]
    [InlineData("Play", 1, false)]
    [InlineData("Смотреть рекламу", 2, false)]
    [InlineData("Datenschutzerklärung", 1, true)]
    public void Text_wraps_at_spaces_and_shrinks_until_it_fits(string text, int lines, bool shrinks)
    {
        Label label = Square(Scenes.Root, 300).Owner.With(new Label(new TextStyle(s_Font, 50)) { Text = text });

        Assert.InRange(label.TextRect.Size.X, 50, 300);
        // The cast drops the extra line spacing: a height of 120 at size 50 gives 2.4, hence 2
        // lines.
        Assert.Equal(lines, (int)(label.TextRect.Size.Y / label.FittedSize));
        Assert.Equal(shrinks, label.FittedSize < 50);
    }

    [Fact]
    public void Wrapped_lines_share_the_words_evenly()
    {
        // Filling lines greedily would put three words above one, which is wider than the two and
        // two forced by the line break.
        Assert.Equal(SizeOf("no no\nno no"), SizeOf("no no no no"));

        // Three of the words would fit on a line.
        static Vector2 SizeOf(string text) =>
            Square(Scenes.Root, 240).Owner.With(new Label(new TextStyle(s_Font, 50)) { Text = text }).TextRect.Size;
    }

    // Smoothed edges round a little differently under a clip.
    private static bool LookAlike(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        // Jumps from one difference to the next and ends when the rest is equal. With 10, 20, 30
        // against 10, 25, 30 it stops once, at a difference of 5, and accepts it; 9 would fail.
        // Both spans must have the same length.
        for (int same; (same = a.CommonPrefixLength(b)) < a.Length; a = a[(same + 1)..], b = b[(same + 1)..])
        {
            if (Math.Abs(a[same] - b[same]) > 8)
                return false;
        }
        return true;
    }

    private sealed record Counted(List<string> Journal) : Sprite
    {
        /// <summary>
        /// The matrix scale turns the width into pixels of the canvas, which is what reveals the
        /// size of a bake.
        /// </summary>
        public override void Paint(SKCanvas canvas, SKSize size) => Journal.Add($"{canvas.TotalMatrix.ScaleX * size.Width} px");
    }
}

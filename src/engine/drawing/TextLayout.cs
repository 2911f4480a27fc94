namespace Quibra.Engine;

/// <summary>A text broken into lines, at the largest size at which all of it fits a box. Words are never split.</summary>
internal sealed class TextLayout
{
    public const float LINE_PITCH = 1.2f;

    private const float SHRINK_STEP = 0.95f;
    private const float SMALLEST_SIZE = 2;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        Style = style;
        Box = box;
        for (FontSize = style.Size; ; FontSize *= SHRINK_STEP)
        {
            float scale = FontSize / Font.UNIT;
            Lines = [.. text.Split('\n').SelectMany(line => Break(line, box.X / scale))];
            Size = new Vector2(Lines.Max(line => line.Width) * scale, Lines.Count * FontSize * LINE_PITCH);
            if ((Size.X <= box.X && Size.Y <= box.Y) || FontSize < SMALLEST_SIZE)
                return;
        }
    }

    public TextStyle Style { get; }

    public Vector2 Box { get; }

    public float FontSize { get; }

    /// <summary>With their widths at the font's unit size.</summary>
    public List<(string Text, float Width)> Lines { get; }

    public Vector2 Size { get; }

    /// <summary>The share of the spare width that lies to the left of a line.</summary>
    public float LeftShare => Style.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };

    private IEnumerable<(string Text, float Width)> Break(string paragraph, float room)
    {
        (string Text, float Width) line = (paragraph, Style.Font.Width(paragraph));
        if (Style.Wraps && line.Width > room)
        {
            line = ("", 0);
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Text.Length == 0 ? word : $"{line.Text} {word}";
                float width = Style.Font.Width(longer);
                bool overflows = width > room && line.Text.Length > 0;
                if (overflows)
                    yield return line;
                line = overflows ? (word, Style.Font.Width(word)) : (longer, width);
            }
        }
        yield return line;
    }
}
